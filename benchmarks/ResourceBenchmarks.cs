/*
 * Checks that loading and unloading a cached asset, and an idle frame, make no garbage, and
 * compares the former with plain dictionary work.
 */
namespace Vorlan.Benchmarks;

public static class ResourceBenchmarks
{
    [Benchmark]
    public static void CachedLoadAsset()
    {
        var locations = Enumerable.Range(0, 60).Select(number => $"Text{number}").ToArray();
        using var game = TestGame.StartWithAssets([.. locations.Select(location => ($"Texts/{location}.txt", (object)location))]);
        var resource = ModuleLocator.Resource;
        // These loads are not paired with an unload, so RoundTrip finds Text7 already loaded
        // instead of reading it anew.
        var assets = locations.ToDictionary(location => location, location => resource.LoadAsset<TextData>(location)!);
        var counts = assets.Values.ToDictionary(asset => asset, _ => 0);

        Report.NoGarbage("Cached LoadAsset with its UnloadAsset", RoundTrip);
        Report.Ratio(
            "Cached LoadAsset with its UnloadAsset / a count kept in two dictionaries",
            Measure.Compare(RoundTrip, () => counts[assets["Text7"]]++));
        Report.NoGarbage("Idle frame with the resource components", () => game.Step());

        void RoundTrip() => resource.UnloadAsset(resource.LoadAsset<TextData>("Text7"));
    }
}
