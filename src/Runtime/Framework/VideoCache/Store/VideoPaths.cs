namespace VorlanEngine;

/// <summary>Turns video names, which may come from a server, into paths that stay inside their folder.</summary>
internal static class VideoPaths
{
    /// <exception cref="VorlanFrameworkException">The name is empty, rooted or climbs out with "..".</exception>
    public static void Check(string? name)
    {
        if (!IsValid(name))
            throw new VorlanFrameworkException($"Video name '{name}' is invalid: it must be a path inside the video folder.");
    }

    public static bool IsValid(string? name) =>
        name is [not ('/' or '\\'), ..] && !Path.IsPathRooted(name) && !name.Contains('\0') &&
        !name.Split('/', '\\').Contains("..");

    /// <inheritdoc cref="Check"/>
    public static string In(string folder, string name)
    {
        Check(name);
        return Path.Combine(folder, name.EndsWith(".mp4", StringComparison.OrdinalIgnoreCase) ? name : name + ".mp4");
    }

    public static bool IsInside(string folder, string path) =>
        !path.Contains('\0') && Path.IsPathFullyQualified(path) &&
        Path.GetFullPath(path).StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
