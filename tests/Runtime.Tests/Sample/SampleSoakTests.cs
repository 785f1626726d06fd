using System.Globalization;

namespace Vorlan.Tests;

/// <summary>Random taps through the whole sample. VORLAN_SOAK_MINUTES sets the game time after the warm-up.</summary>
public sealed class SampleSoakTests(ITestOutputHelper output)
{
    private const long Megabyte = 1024 * 1024;

    private static readonly string[] Controls =
    [
        "TitleScreen: m_btnPlay m_btnShop m_btnVideos m_btnSettings",
        "PlayScreen: m_btnHome",
        "ShopDialog: m_btnWeChatLogin m_btnQQLogin m_btnWeChatPay m_btnAlipay m_btnStore m_btnClose",
        "VideosDialog: m_btnDownload m_btnClear m_btnClose",
        "MobileDataDialog: m_btnAllow m_btnDeny m_btnClose",
        "SettingsDialog: m_toggleChinese m_toggleEnglish m_sliderMusic m_sliderSound m_btnDebugger m_btnClose",
    ];

    private readonly Random _random = new(20_260);
    private readonly SortedDictionary<string, int> _taps = [];

    [Fact]
    public void Random_taps_raise_nothing_and_leave_nothing_behind()
    {
        var minutes = float.Parse(Environment.GetEnvironmentVariable("VORLAN_SOAK_MINUTES") ?? "2", CultureInfo.InvariantCulture);
        using var sample = new InstalledSample().WithApiServer().WithPhone(new { network = "MobileData" });
        using var game = sample.Enter();

        var (warm, warmHeap) = TapFor(game, minutes: 2);
        var (end, endHeap) = TapFor(game, minutes);

        output.WriteLine($"After the warm-up: {warm}, {warmHeap}");
        output.WriteLine($"After {minutes} more minutes: {end}, {endHeap}");
        output.WriteLine($"{_taps.Values.Sum()} taps, {game.Coins} coins: {string.Join(", ", _taps)}");
        Assert.Equal(warm, end);
        Assert.InRange(endHeap.Small - warmHeap.Small, long.MinValue, Megabyte / 2);
        // The run time keeps a download's buffer for each pool thread that has had one.
        Assert.InRange(endHeap.Large - warmHeap.Large, long.MinValue, (ThreadPool.ThreadCount + 1) * Megabyte);
    }

    /// <summary>Goes on for that long, and until every control has been tapped; then back to the title to count.</summary>
    private (Census, Heap) TapFor(TestGame game, float minutes)
    {
        var untapped = Controls.Select(line => line.Split(' '))
            .SelectMany(names => names[1..].Select(control => $"{names[0]} {control}")).Append("pickup").ToHashSet();
        for (var end = Clock.Time + minutes * 60; Clock.Time < end || untapped.Count > 0;)
        {
            Assert.True(Clock.Time < end + 3600, $"Never tapped: {string.Join(", ", untapped)}");
            var target = TapOnce(game);
            untapped.Remove(target);
            _taps[target] = _taps.GetValueOrDefault(target) + 1;
            game.Step(1f / 30, frames: _random.Next(2) * _random.Next(20));
            Assert.Empty(game.Failures);
            game.Entries.Clear();
        }

        for (Settle(); game.TopWindow != "TitleScreen"; Settle())
            game.Tap(game.TopWindow == "PlayScreen" ? "m_btnHome" : "m_btnClose");

        // What these two keep is bounded, but up to chance: each channel's last clip, and the most pickups ever out at once.
        ModuleLocator.Audio.Restart();
        ModuleLocator.Audio.Play(AudioType.Music, "GardenTune", bLoop: true);
        ModuleLocator.InstancePool.GetSpawner("DefaultPackage")!.DestroyAll(includeAll: true);
        var census = Census.TakeAfterUnloading(game);
        Assert.Empty(game.Failures);
        return (census, Heap.Measure());

        void Settle() => game.Step(0.1f, frames: 10);
    }

    /// <summary>Taps a control, a pickup or anywhere at all, and says what it hit.</summary>
    private string TapOnce(TestGame game)
    {
        var spot = new Vector2(_random.NextSingle(), _random.NextSingle());
        var pixel = (_random.Next(5), CanvasScreen.Controls, game.Pickups) switch
        {
            ( < 3, _, [_, ..] pickups) => pickups[_random.Next(pickups.Count)],
            ( < 4, [_, ..] controls, _) when CanvasScreen.AreaOf(controls[_random.Next(controls.Count)]) is var area =>
                area.Min + area.Size * spot,
            _ => Display.Size * spot,
        };
        var hit = EventSystem.HitAt(pixel)?.SceneObject.FindInParents<Control>() is { IsUsable: true } control
            ? control.SceneObject.Name
            : null;
        var (window, coins) = (game.TopWindow, game.Coins);

        game.Tap(pixel);

        // Downloads take real time, and game time would race past their time-outs. The next one is to ask again.
        game.Step(0, frames: 3);
        if (ModuleLocator.Setting.GetBool(MobileDownloadSettings.ALLOWED, false))
        {
            game.StepUntil(() => ModuleLocator.VideoCache.GetCacheStatus().TotalCachedCount == 3);
            ModuleLocator.Setting.SetBool(MobileDownloadSettings.ALLOWED, false);
        }

        // Taps on the overlay would shut the game down.
        if (ModuleLocator.Debugger.ActiveWindow)
        {
            game.Window.Tap(Key.F12);
            game.Step(frames: 3);
        }

        return hit is not null ? $"{window}: {hit}" : window == "PlayScreen" && game.Coins > coins ? "pickup" : "nothing";
    }

    /// <summary>The bytes of the managed objects that are reachable, those on the large-object heap apart.</summary>
    private sealed record Heap(long Small, long Large)
    {
        public static Heap Measure()
        {
            var total = GC.GetTotalMemory(forceFullCollection: true);
            var large = GC.GetGCMemoryInfo(GCKind.FullBlocking).GenerationInfo[3];
            var largeBytes = large.SizeAfterBytes - large.FragmentationAfterBytes;
            return new(total - largeBytes, largeBytes);
        }
    }
}
