/*
 * Plays the video screen of the installed sample and checks what reaches the cache over Wi-Fi,
 * over mobile data and without a network. OpenVideos enters the game on the chosen network, the
 * tests tap buttons by name, and AssertAllArrive waits for the downloads and compares them with
 * the server's files. xUnit builds a new instance for each test, so no two tests share a sample,
 * and each game is disposed before the sample it runs in.
 */
namespace Vorlan.Tests;

public sealed class SampleVideoTests : IDisposable
{
    private readonly InstalledSample _sample = new InstalledSample().WithApiServer();

    public void Dispose() => _sample.Dispose();

    [Fact]
    public void The_missing_videos_arrive_from_the_api_server_and_can_be_cleared()
    {
        using var game = OpenVideos(NetworkKind.WiFi);
        Assert.Contains("In the video package", CanvasScreen.Texts);

        game.Tap("m_btnDownload");

        AssertAllArrive(game);
        game.Tap("m_btnClear");
        game.WaitForText("1 of 4 on this device");
    }

    [Fact]
    public void Over_mobile_data_a_refusal_downloads_nothing_and_can_be_taken_back_at_once()
    {
        using var game = OpenVideos(NetworkKind.MobileData);

        game.Tap("m_btnDownload");
        game.Tap("m_btnDeny");
        game.WaitForText("Not downloading over mobile data.");
        Assert.Equal(0, ModuleLocator.VideoCache.GetDownloadStats().TotalDownloads);

        game.Tap("m_btnDownload");
        game.Tap("m_btnAllow");
        AssertAllArrive(game);
    }

    [Fact]
    public void A_question_that_the_cache_has_given_up_on_goes_away()
    {
        using var game = OpenVideos(NetworkKind.MobileData);
        game.Tap("m_btnDownload");
        game.Find("m_btnAllow");

        // Nobody answers during these 35 frames, so the question closes by itself and ends with
        // the same text as a tap on m_btnDeny.
        game.Step(1, frames: 35);

        Assert.Equal("VideosDialog", game.TopWindow);
        Assert.Contains("Not downloading over mobile data.", CanvasScreen.Texts);
    }

    [Fact]
    public void Without_a_network_the_screen_says_so()
    {
        using var game = OpenVideos(NetworkKind.None);

        game.Tap("m_btnDownload");

        Assert.Contains("There is no network.", CanvasScreen.Texts);
    }

    private TestGame OpenVideos(NetworkKind network)
    {
        var game = _sample.WithPhone(new { language = "English", network = $"{network}" }).Enter();
        game.Tap("m_btnVideos");
        return game;
    }

    private void AssertAllArrive(TestGame game)
    {
        // Three downloaded videos and the one in the package make the 4 of 4 below, which is why
        // clearing the cache falls back to 1 of 4.
        game.StepUntil(() => ModuleLocator.VideoCache.GetCacheStatus().TotalCachedCount == 3);
        game.WaitForText("4 of 4 on this device");
        foreach (var video in Directory.GetFiles(Repository.PathOf("sample/ApiServer/Videos")))
            Assert.Equal(
                File.ReadAllBytes(video), File.ReadAllBytes(_sample.Folder[$"Data/VideoCache/{Path.GetFileName(video)}"]));
        Assert.Empty(game.Failures);
    }
}
