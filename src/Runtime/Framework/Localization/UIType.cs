namespace VorlanEngine;

/// <summary>The kind of graphic that a localized text goes to.</summary>
public enum UIType
{
    None = 0,
    Text = 1,
    RichText = 2,

    /// <summary>The text is the location of the sprite to show.</summary>
    Image = 3,
}
