namespace GameMain;

public static class DownloadStatus
{
    private const double Megabyte = 1024 * 1024;
    private const double ShortestSample = 0.01;

    /// <summary>Three lines: the files, the bytes, and the mean speed with the time that is left at that speed.</summary>
    public static string[] Describe(DownloadProgress progress, float fraction, double elapsedSeconds)
    {
        var (totalCount, count, totalBytes, bytes) = progress;
        var speed = bytes / Math.Max(elapsedSeconds, ShortestSample);
        var secondsLeft = speed > 0 ? (long)(Math.Max(totalBytes - bytes, 0) / speed) : 0;
        return
        [
            Utility.Text.Format("正在更新，已更新 {0}/{1} ({2:F2}%)", count, totalCount, fraction * 100),
            Utility.Text.Format("已更新大小 {0}MB/{1}MB", $"{bytes / Megabyte:F1}", $"{totalBytes / Megabyte:F1}"),
            Utility.Text.Format(
                "当前网速 {0}/s，剩余时间 {1}", Utility.File.GetLengthString((long)speed), $"{secondsLeft / 60:00}:{secondsLeft % 60:00}"),
        ];
    }
}
