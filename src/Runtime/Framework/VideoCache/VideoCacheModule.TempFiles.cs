using System.Text.RegularExpressions;

namespace VorlanEngine;

public sealed partial class VideoCacheModule
{
    [GeneratedRegex(@"\.tmp_\d+_\d+$")]
    private static partial Regex TempFileName { get; }

    private static string CreateTempFilePath(string localPath) =>
        $"{localPath}.tmp_{Clock.Now.Ticks}_{Random.Shared.Next(1000, 9999)}";

    private static long LengthOf(string path) => new FileInfo(path) is { Exists: true } file ? file.Length : 0;

    private static void CleanupTempFile(string tempPath) => DeleteFile(tempPath, "清理临时文件失败");

    private static void CleanupPartialDownload(string tempPath) => DeleteFile(tempPath, "清理部分下载文件失败");

    private static void DeleteFile(string path, string failure)
    {
        if (File.Exists(path))
            Guard(failure, () => File.Delete(path));
    }

    /// <summary>Every download writes a file of its own, so none would ever finish those that a killed run left.</summary>
    private void RemoveLeftoverTempFiles()
    {
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        foreach (var path in Directory.GetFiles(_videoCacheRoot, "*", everywhere))
            if (TempFileName.IsMatch(path))
                CleanupTempFile(path);
    }

    /// <summary>Moves and records in one frame, so that no quit or restart leaves a video unrecorded.</summary>
    private bool ValidateAndMoveFile(string tempPath, string localPath, string videoFileName)
    {
        if (LengthOf(tempPath) == 0)
        {
            LogError((File.Exists(tempPath) ? "临时文件为空: " : "临时文件不存在: ") + AppFolders.Within(tempPath));
            return false;
        }

        try
        {
            RemoveWrongKind(localPath, isFolderExpected: false);
            // One rename: at no moment is the cache path empty or half written.
            File.Move(tempPath, localPath, overwrite: true);
        }
        catch (Exception error)
        {
            LogError("移动文件失败: " + error.Message);
            return false;
        }
        AddCacheRecord(videoFileName, localPath);
        return true;
    }
}
