namespace Vorlan.Platform;

public static partial class Gui
{
    public static void Label(string? text, float width = 0) => Current.Add(GuiKind.Label, text, width);

    /// <summary>True in the pass after a click.</summary>
    public static bool Button(string text, float width = 0, float height = 0) =>
        Host.Pointer.HasClicked(Current.Add(GuiKind.Button, text, width, height));

    /// <summary>A button that looks like a label.</summary>
    public static bool LabelButton(string? text, float width = 0) =>
        Host.Pointer.HasClicked(Current.Add(GuiKind.LabelButton, text, width));

    /// <summary>True in every pass while it is held down.</summary>
    public static bool HoldButton(string text, float width = 0, float height = 0) =>
        Host.Pointer.IsHolding(Current.Add(GuiKind.Button, text, width, height));

    public static bool Toggle(bool isOn, string text, float width = 0)
    {
        var toggle = Current.Add(GuiKind.Toggle, text, width);
        return toggle.IsOn = isOn ^ Host.Pointer.HasClicked(toggle);
    }

    /// <summary>Gives the value back as it is unless the user is moving the slider.</summary>
    public static float Slider(float value, float min, float max, float width = 0)
    {
        var slider = Current.Add(GuiKind.Slider, width: width);
        if (Host.Pointer.IsHolding(slider))
            value = float.Lerp(min, max, Host.Pointer.SliderPosition);
        slider.Value = max == min ? 0 : Math.Clamp((value - min) / (max - min), 0, 1);
        return value;
    }

    /// <summary>Tabs of which one is selected, on as many lines of the given height as they need.</summary>
    /// <returns>The index that the user picked, or else <paramref name="selected"/>.</returns>
    public static int Toolbar(int selected, ReadOnlySpan<string> tabs, float height = 0)
    {
        var picked = selected;
        using (Flow())
        {
            for (var index = 0; index < tabs.Length; index++)
            {
                var tab = Current.Add(GuiKind.Tab, tabs[index], height: height);
                tab.IsOn = index == selected;
                if (Host.Pointer.HasClicked(tab))
                    picked = index;
            }
        }

        Current.TurnToPage(picked);
        return picked;
    }

    /// <summary>A grid of toggles of which one is on.</summary>
    /// <returns>The index that the user picked, or else <paramref name="selected"/>.</returns>
    public static int Choice(int selected, IReadOnlyList<string> options, int columns)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        var picked = selected;
        for (var first = 0; first < options.Count; first += columns)
        {
            using var row = Row();
            for (var index = first; index < first + columns; index++)
            {
                if (index >= options.Count)
                    Spring();
                else if (Toggle(index == selected, options[index]) && index != selected)
                    picked = index;
            }
        }

        return picked;
    }
}
