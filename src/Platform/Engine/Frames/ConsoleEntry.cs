namespace Vorlan.Platform;

/// <summary>One entry of the console. The message may hold rich-text tags.</summary>
public sealed record ConsoleEntry(EntryKind Kind, string Message, string StackTrace)
{
    public bool IsFailure => Kind is not (EntryKind.Info or EntryKind.Warning);

    public override string ToString() => $"{Kind}: {Message}";
}
