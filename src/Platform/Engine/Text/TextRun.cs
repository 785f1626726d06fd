namespace Vorlan.Platform;

/// <summary>A stretch of a rich text between two tags. Its colour is null where no tag sets one.</summary>
public readonly record struct TextRun(int Start, int Length, TextEmphasis Emphasis, Color? Color);
