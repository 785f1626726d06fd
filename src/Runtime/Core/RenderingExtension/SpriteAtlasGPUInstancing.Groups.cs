namespace VorlanEngine;

public sealed partial class SpriteAtlasGPUInstancing
{
    public const int MAX_TEXTURE2D_NUM = 5;

    private static readonly Dictionary<string, tagGroupData> sharedDicTexture2D = [];

    private static readonly ShaderProperty[] AtlasSlots =
        [.. Enumerable.Range(1, MAX_TEXTURE2D_NUM).Select(number => ShaderProperty.Named($"_SpriteAtlasTexture_{number}"))];

    /// <summary>Forgets a group, so that later sprites begin a new one. Sprites that are drawn already draw on.</summary>
    public static void RemoveGroupData(string strGroup) => sharedDicTexture2D.Remove(strGroup);

    /// <summary>Forgets all groups. To destroy one component, call the <c>Destroy</c> of <see cref="EngineObject"/>.</summary>
    public static new void Destroy() => sharedDicTexture2D.Clear();

    private static tagGroupData GroupNamed(string name) =>
        sharedDicTexture2D.TryGetValue(name, out var group) ? group : sharedDicTexture2D[name] = new();

    private sealed class tagGroupData
    {
        private readonly List<Texture> listTex = [];
        private Material? sharedMat;

        /// <summary>The place of the atlas of that name, or null when the group has no room for it.</summary>
        public int? Admit(Texture atlas)
        {
            for (var i = 0; i < listTex.Count; i++)
            {
                if (listTex[i].Name != atlas.Name)
                    continue;
                // An atlas that was unloaded and loaded again takes its old place.
                if (!listTex[i].IsAlive())
                    listTex[i] = atlas;
                return i;
            }
            if (listTex.Count == MAX_TEXTURE2D_NUM)
                return null;
            listTex.Add(atlas);
            return listTex.Count - 1;
        }

        /// <summary>The group's copy of the material, with every atlas in its slot.</summary>
        public Material Bind(Material original, string groupName)
        {
            // The shader goes when the package that brought it is unloaded; the original then has the new one.
            if (!sharedMat.IsAlive() || (sharedMat.Shader is { } shader && !shader.IsAlive()))
            {
                sharedMat?.Destroy();
                sharedMat = original.Copy();
                sharedMat.Name = $"{original.Name}_[Group:{groupName}]";
            }
            for (var i = 0; i < listTex.Count; i++)
                sharedMat.SetTexture(AtlasSlots[i], listTex[i]);
            return sharedMat;
        }
    }
}
