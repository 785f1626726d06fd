namespace Vorlan.Platform;

/// <summary>A file that cannot be used. The message is one line that names the file and, where it can, the place in it.</summary>
public sealed class DataException(string file, string problem, Exception? cause = null)
    : Exception($"{file}: {problem}".ReplaceLineEndings(" "), cause);
