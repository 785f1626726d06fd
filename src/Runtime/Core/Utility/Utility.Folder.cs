namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>Empties and copies folders. Copies overwrite.</summary>
    public static class Folder
    {
        /// <summary>Deletes everything in the folder and keeps it. False when there is no such folder.</summary>
        public static bool ClearFolder(string path)
        {
            if (!Directory.Exists(path))
                return false;

            try
            {
                foreach (var file in Directory.GetFiles(path))
                    System.IO.File.Delete(file);
                foreach (var folder in Directory.GetDirectories(path))
                    Directory.Delete(folder, recursive: true);
                return true;
            }
            catch (Exception exception)
            {
                throw new VorlanFrameworkException("ClearFolder invalid:" + exception.Message, exception);
            }
        }

        /// <summary>Copies a tree, its empty folders included. False when there is no such source.</summary>
        public static bool CopyFolder(string srcPath, string tarPath)
        {
            if (!Directory.Exists(srcPath))
                return false;

            // Listed before anything is made, so that a target inside the source is not copied into itself without end.
            var folders = Directory.GetDirectories(srcPath, "*", SearchOption.AllDirectories);
            Directory.CreateDirectory(tarPath);
            foreach (var folder in folders)
                Directory.CreateDirectory(System.IO.Path.Combine(tarPath, System.IO.Path.GetRelativePath(srcPath, folder)));
            return CopyFilesToRootPath(srcPath, tarPath);
        }

        /// <summary>Copies the files flat into one folder; of two with the same name only one remains.</summary>
        public static bool CopyFiles(
            string sourceRootPath, string destRootPath, SearchOption searchOption = SearchOption.AllDirectories) =>
            Copy(sourceRootPath, destRootPath, searchOption, file => System.IO.Path.GetFileName(file));

        /// <summary>Copies the files, each keeping its path below the root.</summary>
        public static bool CopyFilesToRootPath(
            string sourceRootPath, string destRootPath, SearchOption searchOption = SearchOption.AllDirectories) =>
            Copy(sourceRootPath, destRootPath, searchOption, file => System.IO.Path.GetRelativePath(sourceRootPath, file));

        private static bool Copy(string source, string destination, SearchOption depth, Func<string, string> nameOf)
        {
            foreach (var file in Directory.GetFiles(source, "*", depth))
            {
                var target = new FileInfo(System.IO.Path.Combine(destination, nameOf(file)));
                target.Directory?.Create();
                System.IO.File.Copy(file, target.FullName, overwrite: true);
            }

            return true;
        }
    }
}
