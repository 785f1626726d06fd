namespace Vorlan.Platform;

/// <summary>The colours and the lettering of <see cref="Gui"/>. Left as it is, it is the standard dark skin.</summary>
public sealed class GuiSkin : DataAsset
{
    /// <summary>Null stands for <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set; }

    [SceneData] public float TextSize { get; set; } = 12;
    [SceneData] public Color Text { get; set; } = Color.Parse("#e8ecf2");
    [SceneData] public Color Window { get; set; } = Color.Parse("#1c2029fa");
    [SceneData] public Color TitleBar { get; set; } = Color.Parse("#2f3748");
    [SceneData] public Color Box { get; set; } = Color.Parse("#0f1217");
    [SceneData] public Color Control { get; set; } = Color.Parse("#343c4d");
    [SceneData] public Color Accent { get; set; } = Color.Parse("#2f74d8");

    internal TextStyle TextStyle => new(TextSize) { Font = Font, Color = Text };
}
