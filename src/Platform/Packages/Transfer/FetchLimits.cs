namespace Vorlan.Platform;

/// <param name="Retries">Further attempts after the first has failed.</param>
/// <param name="StallSeconds">How long an attempt may go without a byte.</param>
/// <param name="FirstPause">Seconds between the first failure and the next attempt; each later pause is twice as long.</param>
internal readonly record struct FetchLimits(int Retries, float StallSeconds, float FirstPause = 0)
{
    /// <summary>No pause between attempts grows beyond this.</summary>
    public const float LongestPause = 30;

    /// <summary>
    /// For a downloader. Its three retries by default span 2 + 4 + 8 seconds, which outlasts a server's deploy or a
    /// phone's move to another network.
    /// </summary>
    public static FetchLimits ForDownload(int retries, float stallSeconds) => new(retries, stallSeconds, FirstPause: 2);

    /// <summary>For a bundle that a load finds missing: somebody is waiting, so each URL gets one short chance.</summary>
    public static FetchLimits OnDemand => new(Retries: 1, StallSeconds: 15);

    /// <summary>The seconds to wait after this many failures in a row.</summary>
    public float PauseAfter(int failures) =>
        FirstPause <= 0 || failures < 1 ? 0 : Math.Min(FirstPause * MathF.Pow(2, Math.Min(failures - 1, 16)), LongestPause);
}
