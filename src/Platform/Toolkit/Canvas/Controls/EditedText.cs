using System.Globalization;

namespace Vorlan.Platform;

/// <summary>One line of text with a caret and a selection. Neither ever stands inside a character.</summary>
internal sealed class EditedText
{
    private int _anchor;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public int SelectionStart => Math.Min(_anchor, Caret);
    public int SelectionEnd => Math.Max(_anchor, Caret);
    public bool HasSelection => _anchor != Caret;

    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);
    public int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public void Reset(string text) => (Text, Caret, _anchor) = (text, text.Length, text.Length);

    public void MoveTo(int index, bool extendsSelection = false)
    {
        Caret = index;
        if (!extendsSelection)
            _anchor = index;
    }

    /// <summary>Deletes the selection or, without one, from the caret to an index.</summary>
    public void Delete(int towards)
    {
        if (!HasSelection)
            _anchor = towards;
        Type("", 0);
    }

    /// <summary>Replaces the selection with as many whole characters as the limit allows; 0 is no limit.</summary>
    public void Type(string typed, int maxLength)
    {
        var rest = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        var added = new StringInfo(string.Concat(typed.Where(character => !char.IsControl(character))));
        var room = maxLength > 0 ? maxLength - new StringInfo(rest).LengthInTextElements : int.MaxValue;
        var kept = room >= added.LengthInTextElements ? added.String : room > 0 ? added.SubstringByTextElements(0, room) : "";
        Text = rest.Insert(SelectionStart, kept);
        MoveTo(SelectionStart + kept.Length);
    }
}
