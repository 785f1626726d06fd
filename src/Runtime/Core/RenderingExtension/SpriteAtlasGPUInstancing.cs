/*
 * Replaces an object's SpriteRenderer with a child quad whose renderer properties select an atlas
 * and a region in it. OnCreate builds the quad and takes over the old sprite; OnStart then writes
 * the properties. Both OnStart and SetSprite go through UpdateSprite, which admits the sprite's
 * atlas to the group, binds the group's material copy and writes the values. The fill setters
 * change one property each through TrySetFill, so they must follow a sprite change, which resets
 * them.
 */
namespace VorlanEngine;

/// <summary>
/// Draws its object's sprite in place of the sprite renderer, as one instance of a shared quad. All components whose
/// materials have one name form a group, which can use five atlases and still be a single draw call.
/// </summary>
public sealed partial class SpriteAtlasGPUInstancing : Component
{
    private static readonly ShaderProperty CURRENT_TEXINDEX_ID = "_TexIndex";
    private static readonly ShaderProperty CURRENT_CDPROGRESS_ID = "_CDProgress";
    private static readonly ShaderProperty CURRENT_FILLHORIZONTAL_ID = "_FillHorizontal";
    private static readonly ShaderProperty CURRENT_FILLVERTICAL_ID = "_FillVertical";
    private static readonly ShaderProperty CURRENT_CENTER_U_ID = "_CenterU";
    private static readonly ShaderProperty CURRENT_CENTER_V_ID = "_CenterV";
    private static readonly ShaderProperty CURRENT_PIVOT_ID = "_Pivot";
    private static readonly ShaderProperty CURRENT_NEWUV_ID = "_NewUV";

    private static Mesh? sharedMesh;

    [SceneData] public Material? m_matInstancing;

    private Sprite? m_spriteTex;
    private string m_strGroup = "Default";
    private MeshRenderer? m_meshRender;
    private float m_fillAmount = 1;
    private float _horizontalProgress = 1;
    /// <summary>
    /// Tells OnStart that a horizontal fill was accepted earlier and must be written again.
    /// </summary>
    private bool _horizontalDirty;

    /// <summary>The cooldown fill, clamped to 0..1.</summary>
    public float fillAmount
    {
        get => m_fillAmount;
        set => SetCDProgress(m_fillAmount = Math.Clamp(value, 0, 1));
    }

    /// <summary>Shows another sprite, with all three fills full.</summary>
    public void SetSprite(Sprite? sprite)
    {
        m_spriteTex = sprite;
        UpdateSprite();
    }

    /// <summary>Ignores values outside 0..1. Unlike the other fills, one set before the start step outlasts it.</summary>
    public void SetFillHorizontal(float progress)
    {
        if (TrySetFill(CURRENT_FILLHORIZONTAL_ID, progress))
            (_horizontalProgress, _horizontalDirty) = (progress, true);
    }

    /// <summary>Ignores values outside 0..1.</summary>
    public void SetFillVertica(float progress) => TrySetFill(CURRENT_FILLVERTICAL_ID, progress);

    /// <summary>Ignores values outside 0..1.</summary>
    public void SetCDProgress(float progress) => TrySetFill(CURRENT_CDPROGRESS_ID, progress);

    protected override void OnCreate()
    {
        if (!m_matInstancing.IsAlive())
        {
            EngineConsole.Error($"SpriteAtlasGPUInstancing::m_matInstancing is null. obj is {SceneObject.Name}");
            return;
        }
        // The material's name is the group key, so it is read before UpdateSprite can look the
        // group up.
        m_strGroup = m_matInstancing.Name;

        var quad = new SceneObject(SceneObject.Name + "_mesh", Transform) { Layer = SceneObject.Layer };
        // One mesh serves every component; it is built again only when it is missing or destroyed.
        if (!sharedMesh.IsAlive())
        {
            sharedMesh = MeshCreator.Get(1, 1);
            sharedMesh.Name = "SpriteAtlasGPUInstancing_Mesh";
        }
        m_meshRender = quad.Add<MeshRenderer>();
        m_meshRender.Mesh = sharedMesh;

        // The renderer's sprite overrides one set earlier, and disabling the renderer keeps the
        // sprite from being drawn twice.
        if (SceneObject.Get<SpriteRenderer>() is { } replaced)
        {
            m_spriteTex = replaced.Sprite;
            m_meshRender.SortingOrder = replaced.SortingOrder;
            replaced.Enabled = false;
        }
    }

    /// <summary>
    /// UpdateSprite resets the fills to 1, so the remembered one is replayed last: 0.3 set
    /// beforehand becomes 1, then 0.3 again.
    /// </summary>
    protected override void OnStart()
    {
        UpdateSprite();
        fillAmount = 1;
        if (_horizontalDirty)
            SetFillHorizontal(_horizontalProgress);
        // Cleared after the replay, because SetFillHorizontal raises the flag itself.
        _horizontalDirty = false;
    }

    private bool TrySetFill(ShaderProperty fill, float progress)
    {
        // NaN fails both comparisons, so it is refused like 1.2 or -0.1.
        if (progress is not (>= 0 and <= 1))
            return false;
        // Without a renderer nothing is written, yet the result is still true, which lets
        // SetFillHorizontal remember the value.
        m_meshRender?.Properties.Set(fill, progress);
        return true;
    }

    private void UpdateSprite()
    {
        // On failure the quad keeps its previous material and values, while m_spriteTex stays set
        // for a later call.
        if (m_spriteTex is not { } sprite || !sprite.IsAlive() || !sprite.Texture.IsAlive() || !m_meshRender.IsAlive()
            || m_matInstancing is null)
        {
            EngineConsole.Error($"m_spriteTex.texture == null {m_spriteTex}");
            return;
        }

        var group = GroupNamed(m_strGroup);
        // A sixth atlas name in a full group gets null, and the quad is left as it was.
        if (group.Admit(sprite.Texture) is not { } index)
        {
            EngineConsole.Error(
                $"Tovask_SpriteAtlasGPUInstancing.sharedTexture2D.Count={MAX_TEXTURE2D_NUM + 1} > {MAX_TEXTURE2D_NUM}");
            return;
        }
        // Binding comes after Admit, so that a newly admitted atlas is already in its texture
        // slot.
        m_meshRender.Material = group.Bind(m_matInstancing, m_strGroup);

        var (bounds, uv, values) = (sprite.Bounds, sprite.Uv, m_meshRender.Properties);
        // Slots are numbered from 1: index 0 becomes 1, matching _SpriteAtlasTexture_1.
        values.Set(CURRENT_TEXINDEX_ID, index + 1);
        values.Set(CURRENT_PIVOT_ID, new Vector4(bounds.Size, bounds.Center.X, bounds.Center.Y));
        // Size goes first, then position: size 0.25 by 0.5 at (0.5, 0) gives (0.25, 0.5, 0.5, 0).
        values.Set(CURRENT_NEWUV_ID, new Vector4(uv.Size, uv.X, uv.Y));
        values.Set(CURRENT_CENTER_U_ID, uv.Center.X);
        values.Set(CURRENT_CENTER_V_ID, uv.Center.Y);
        values.Set(CURRENT_CDPROGRESS_ID, 1);
        values.Set(CURRENT_FILLHORIZONTAL_ID, 1);
        values.Set(CURRENT_FILLVERTICAL_ID, 1);
    }
}
