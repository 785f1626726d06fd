namespace Vorlan.Tests;

/// <summary>Reads what the immediate-mode GUI drew in the latest frame.</summary>
public static class GuiScreen
{
    /// <summary>Every control in the order drawn, those that are scrolled out of sight included.</summary>
    public static List<Control> Controls => [.. Engine.Service<GuiHost>().Shown.SelectMany(window => Read(window, window.Root))];

    /// <summary>The controls' texts without their tags.</summary>
    public static List<string> Texts => [.. Controls.Select(control => control.Text)];

    /// <summary>The pixels that the topmost window covers.</summary>
    public static Rect Window => Engine.Service<GuiHost>().Shown.Select(window => window.ToPixels(window.Area)).Last();

    /// <summary>The last control of this text.</summary>
    public static Control Find(string text) => Controls.FindLast(control => control.Text == text)
        ?? throw new InvalidOperationException($"No '{text}' among: {string.Join(" | ", Texts)}");

    /// <summary>The control that was drawn next after the one of this text, such as a row's value.</summary>
    public static Control After(string text) => Controls.SkipWhile(control => control != Find(text)).ElementAt(1);

    private static IEnumerable<Control> Read(GuiWindow window, GuiNode node) => node.Kind >= GuiKind.Label
        ? [new(node.Text, window.ToPixels(node.Area), node.IsOn)]
        : node.Children.SelectMany(child => Read(window, child));

    public sealed record Control(string Markup, Rect Area, bool IsOn)
    {
        public string Text { get; } = RichText.Strip(Markup);
    }
}
