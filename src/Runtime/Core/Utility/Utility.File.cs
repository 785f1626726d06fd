using System.Security.Cryptography;
using System.Text;

namespace VorlanEngine;

public static partial class Utility
{
    public static class File
    {
        private const int Kilobyte = 1024;
        private const int Megabyte = 1024 * Kilobyte;

        private static readonly string[] Units = ["KB", "MB", "GB", "TB", "PB", "EB"];

        /// <summary>Creates an empty file unless there is one. False when its folder is missing and may not be created.</summary>
        public static bool CreateFile(string filePath, bool isCreateDir = true) =>
            System.IO.File.Exists(filePath) || Append(filePath, "", isCreateDir);

        /// <summary>Appends a line in UTF-8, creating the file when it is missing.</summary>
        public static bool CreateFile(string filePath, string info, bool isCreateDir = true) =>
            Append(filePath, info + "\n", isCreateDir);

        /// <summary>How a phone names a file inside the installed application's archive.</summary>
        public static string GetPersistentDataPlatformPath(string filePath) => $"{AppFolders.Application}!assets/{filePath}";

        public static string GetPath(string path) => Path.GetRegularPath(path);

        /// <summary>The file's MD5 in lower-case hexadecimal. A failure is logged and gives "Error".</summary>
        public static string Md5ByPathName(string pathName)
        {
            try
            {
                using var file = System.IO.File.OpenRead(pathName);
                return Convert.ToHexStringLower(MD5.HashData(file));
            }
            catch (Exception exception)
            {
                Log.Error("to md5 fail,error:" + exception.Message);
                return "Error";
            }
        }

        /// <summary>A size such as "1.50 MB", in GB at most.</summary>
        public static string GetLengthString(long length) => SizeText(length, Units.AsSpan(..3));

        /// <summary>A size such as "1.50 MB", in units up to EB.</summary>
        public static string GetByteLengthString(long byteLength) => SizeText(byteLength, Units);

        /// <summary>A size rounded down, such as "1MB".</summary>
        public static string FormatData(long data) => data switch
        {
            < 0 => "0B",
            <= Kilobyte => $"{data}B",
            <= Megabyte => $"{data / Kilobyte}KB",
            _ => $"{data / Megabyte}MB",
        };

        /// <summary>Decodes UTF-8, dropping a leading byte-order mark.</summary>
        public static string BinToUtf8(byte[] total)
        {
            var mark = Encoding.UTF8.Preamble;
            return Encoding.UTF8.GetString(total.AsSpan().StartsWith(mark) ? total.AsSpan(mark.Length) : total);
        }

        /// <summary>Works on a file that somebody is still writing.</summary>
        public static long GetFileSize(string path)
        {
            using var file = System.IO.File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return file.Length;
        }

        private static bool Append(string filePath, string text, bool isCreateDir)
        {
            if (System.IO.Path.GetDirectoryName(filePath) is { Length: > 0 } folder && !Directory.Exists(folder))
            {
                if (!isCreateDir)
                {
                    Log.Error("文件夹不存在 Path=" + folder);
                    return false;
                }

                Directory.CreateDirectory(folder);
            }

            System.IO.File.AppendAllText(filePath, text);
            return true;
        }

        private static string SizeText(long count, ReadOnlySpan<string> units)
        {
            if (count < Kilobyte)
                return $"{count} Bytes";

            var power = Math.Min((int)long.Log2(count) / 10, units.Length);
            return Text.Format("{0:F2} {1}", MathF.ScaleB(count, -10 * power), units[power - 1]);
        }
    }
}
