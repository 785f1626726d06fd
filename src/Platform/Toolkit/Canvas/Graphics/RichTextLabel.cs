namespace Vorlan.Platform;

/// <summary>A label that obeys the colour, bold and italic tags of <see cref="RichText"/>.</summary>
public sealed class RichTextLabel : TextLabel
{
    private protected override bool ReadsTags => true;
}
