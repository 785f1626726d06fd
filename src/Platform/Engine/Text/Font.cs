using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Vorlan.Platform;

/// <summary>
/// Glyphs from the fonts installed on the system, rasterised into one texture as they are needed. A character that the
/// named families lack is taken from any installed font that has it.
/// </summary>
public sealed class Font : EngineObject
{
    /// <summary>In ems, and the same for every face, so that lines do not move with the fonts that a machine has.</summary>
    public const float LineHeight = 1.2f, Ascent = 0.95f;

    private const int SpacesInTab = 4;

    private readonly string[] _families;
    private readonly List<FontFace> _faces = [];
    private readonly Dictionary<(Rune, TextEmphasis), Glyph> _glyphs = [];
    private GlyphAtlas? _atlas;

    /// <param name="families">Family names, the best first. Those that are not installed are passed over.</param>
    public Font(params string[] families)
    {
        _families = families;
        Name = families.FirstOrDefault() ?? "System";
    }

    /// <summary>
    /// Raised when the atlas was full and an empty one took its place. The old texture lasts until the frame ends, so what
    /// is already drawn stays right; quads that are kept longer must be built again, though not from inside this event.
    /// </summary>
    public event Action? AtlasReset;

    /// <summary>A plain sans-serif for Chinese and Latin text.</summary>
    public static Font Default => Engine.Service<DefaultFont>().Font;

    /// <summary>White glyphs on a clear ground.</summary>
    public Texture Atlas => Glyphs.Texture;

    internal GlyphAtlas Glyphs => _atlas ??= new($"{Name} Atlas", () => AtlasReset?.Invoke());

    /// <summary>Whether any installed font can show the character.</summary>
    public bool CanShow(Rune rune) => GlyphOf(rune, TextEmphasis.None) is { Face: null } or { Id: not 0 };

    internal Glyph GlyphOf(Rune rune, TextEmphasis emphasis)
    {
        if (!_glyphs.TryGetValue((rune, emphasis), out var glyph))
            _glyphs[(rune, emphasis)] = glyph = FindGlyph(rune, emphasis);
        return glyph;
    }

    protected override void OnDestroy()
    {
        _atlas?.Texture.Destroy();
        _faces.ForEach(face => face.Dispose());
        _faces.Clear();
        _glyphs.Clear();
    }

    private Glyph FindGlyph(Rune rune, TextEmphasis emphasis)
    {
        if (rune.Value == '\t')
            return new(null, 0, GlyphOf(new(' '), emphasis).Advance * SpacesInTab);

        var isVariationSelector = rune.Value is >= 0xfe00 and <= 0xfe0f;
        if (Rune.IsControl(rune) || isVariationSelector || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
            return default;

        var glyph = FaceFor(rune, emphasis).GlyphOf(rune);
        return Rune.IsWhiteSpace(rune) ? glyph with { Face = null } : glyph;
    }

    private FontFace FaceFor(Rune rune, TextEmphasis emphasis)
    {
        using var style = new SKFontStyle(
            emphasis.HasFlag(TextEmphasis.Bold) ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
            SKFontStyleWidth.Normal,
            emphasis.HasFlag(TextEmphasis.Italic) ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
        var installed = SKFontManager.Default;
        if (!_faces.Exists(face => face.Emphasis == emphasis))
        {
            var named = _families.Select(family => installed.MatchFamily(family, style)).OfType<SKTypeface>();
            foreach (var face in named.DefaultIfEmpty(SKTypeface.FromFamilyName(null, style)))
                _faces.Add(new(face, emphasis));
        }

        if (_faces.Find(face => face.Emphasis == emphasis && face.Has(rune)) is { } known)
            return known;

        if (installed.MatchCharacter(null, style, ["zh-Hans"], rune.Value) is { } typeface)
        {
            var fallback = new FontFace(typeface, emphasis);
            if (fallback.Has(rune))
            {
                _faces.Add(fallback);
                return fallback;
            }

            fallback.Dispose();
        }

        return _faces.First(face => face.Emphasis == emphasis);
    }

    private sealed class DefaultFont : EngineService
    {
        public Font Font => field is { } font && font.IsAlive()
            ? font
            : field = new("WenQuanYi Micro Hei", "Microsoft YaHei", "PingFang SC", "Noto Sans CJK SC") { Name = "Default Font" };
    }
}
