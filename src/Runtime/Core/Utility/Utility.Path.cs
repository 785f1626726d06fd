using System.Diagnostics.CodeAnalysis;

namespace VorlanEngine;

public static partial class Utility
{
    public static class Path
    {
        /// <summary>The form in which the framework compares and logs paths: forward slashes only.</summary>
        [return: NotNullIfNotNull(nameof(path))]
        public static string? GetRegularPath(string? path) => path?.Replace('\\', '/');

        /// <summary>A path as a "file:///" URL. One that already has a scheme only gets its slashes turned.</summary>
        [return: NotNullIfNotNull(nameof(path))]
        public static string? GetRemotePath(string? path)
        {
            var regular = GetRegularPath(path);
            return regular is null || regular.Contains("://") ? regular : $"file:///{regular}".Replace("file:////", "file:///");
        }

        /// <summary>Removes every branch that holds no file, and tells whether the folder itself went.</summary>
        public static bool RemoveEmptyDirectory(string directoryName)
        {
            Require(!string.IsNullOrEmpty(directoryName), "Directory name is invalid.");
            try
            {
                if (!Directory.Exists(directoryName))
                    return false;

                // A link counts as content: what it points to is not part of this tree.
                var folders = new DirectoryInfo(directoryName).GetDirectories();
                foreach (var folder in folders.Where(folder => folder.LinkTarget is null))
                    RemoveEmptyDirectory(folder.FullName);
                if (Directory.EnumerateFileSystemEntries(directoryName).Any())
                    return false;

                Directory.Delete(directoryName);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
