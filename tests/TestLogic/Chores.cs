/*
 * Logs the state of the saved settings and cached videos, runs the named chore, and logs the state
 * again, so that runs can be compared by their reports. The chores work through the modules that
 * ModuleLocator gives. A name that matches no chore leaves just the log lines.
 */
using System.Security.Cryptography;

namespace Vorlan.Tests;

/// <summary>Work on the player's files, for a test to interrupt.</summary>
internal static class Chores
{
    private static readonly string[] Keys = [.. Enumerable.Range(0, 2000).Select(number => $"Generation.{number}")];
    private static readonly string[] Videos = ["one", "two", "three"];

    private static SettingModule Setting => ModuleLocator.Setting;

    private static VideoCacheModule Cache => ModuleLocator.VideoCache;

    public static async Task Do(string chore)
    {
        Report();
        Log.Info("The chore begins.");
        if (chore == "save")
            SaveAgainAndAgain();
        if (chore == "replace videos")
            Cache.CleanExpiredCache(maxCacheAge: -1);
        if (chore is "replace videos" or "complete videos")
            await DownloadVideos();
        Log.Info("The chore is done.");
        Report();
    }

    private static void Report()
    {
        // Distinct reduces the keys to one number when they agree: 2000 keys at 7 print 7, while a
        // mixture of generations prints several.
        Log.Info($"Generations: {string.Join(' ', Keys.Select(key => Setting.GetInt(key, 0)).Distinct())}");
        var found = Videos.Select(video => Cache.CheckLocalVideoFileComplete(video)).Where(video => video.IsAvailable);
        Log.Info($"Videos: {string.Join(' ', found.Select(video => HashOf(new Uri(video.FilePath!).LocalPath)))}");

        static string HashOf(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
    }

    private static void SaveAgainAndAgain()
    {
        // Counts on from the stored value: if that is 5, this runs from 6 to 105, so each save
        // differs from the one before.
        foreach (var generation in Enumerable.Range(Setting.GetInt(Keys[0], 0) + 1, 100))
        {
            foreach (var key in Keys)
                Setting.SetInt(key, generation);
            Log.Info($"Saving: {generation}");
            if (Setting.Save())
                Log.Info($"Saved: {generation}");
        }
    }

    private static async Task DownloadVideos()
    {
        await Cache.PreCacheVideos([.. Videos.Select((video, id) => (video, id))]);
        // The chore counts as done only once the cache itself reports the videos available.
        await Frames.Until(() => Videos.All(video => Cache.CheckLocalVideoFileComplete(video).IsAvailable));
    }
}
