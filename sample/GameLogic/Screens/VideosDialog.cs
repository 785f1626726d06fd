namespace CoinGarden;

/// <summary>Says where each video is, and fetches the missing ones. The framework caches videos; it does not play them.</summary>
[View(UILayer.Top)]
public sealed class VideosDialog : Dialog
{
    private static readonly string[] Videos = ["opening", "chapter1", "chapter2", "chapter10"];

    private readonly List<VideoRow> _rows = [];
    private readonly TimerModule _timers = ModuleLocator.Timer;
    private int _timer;

    private static VideoCacheModule Cache => ModuleLocator.VideoCache;

    public override void RegisterEvent()
    {
        AddUIEvent<string>(MobileDownloadEvent.DownloadBlocked, _ => Tell("videos.blocked"));
        AddUIEvent<string>(MobileDownloadEvent.NetworkUnavailable, _ => Tell("videos.offline"));
    }

    public override void OnCreate()
    {
        base.OnCreate();
        AdjustIconNum(_rows, Videos.Length, Part<Transform>("Rows"));
        OnClick("m_btnDownload", Download);
        OnClick("m_btnClear", () => Cache.CleanExpiredCache(maxCacheAge: -1));
        // The cache tells nobody of its progress, and a look-up touches the disk: look a few times a second.
        _timer = _timers.AddTimer(_ => OnRefresh(), 0.25f, isLoop: true);
    }

    public override void OnRefresh()
    {
        var present = 0;
        foreach (var (row, video) in _rows.Zip(Videos))
        {
            var found = Cache.CheckLocalVideoFileComplete(video);
            row.Show(Text("video." + video), Text("videos.in" + found.FoundLocation), found);
            present += found.IsAvailable ? 1 : 0;
        }

        Part<Slider>("m_sliderProgress").Value = (float)present / Videos.Length;
        Part<TextLabel>("m_textProgress").Text = ModuleLocator.Localization.GetString("videos.progress", present, Videos.Length);
        Part<Button>("m_btnDownload").Interactable = present < Videos.Length;
    }

    public override void OnDestroy() => _timers.RemoveTimer(_timer);

    private void Download()
    {
        Part<TextLabel>("m_textStatus").Text = "";
        // A player who said no and taps again has changed their mind, or may have: ask once more.
        if (!ModuleLocator.Setting.GetBool(MobileDownloadSettings.ALLOWED, false))
            ModuleLocator.Setting.SetBool(MobileDownloadSettings.FIRST_TIME, true);
        Cache.PreCacheVideos([.. Videos.Select((video, id) => (video, id))]).Forget();
    }

    private void Tell(string key) => Part<TextLabel>("m_textStatus").Text = Text(key);
}
