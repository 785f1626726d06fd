namespace Vorlan.Tests;

/// <summary>
/// Both tests kill launches during one stage of an update and differ only in the two log lines that
/// bound it.
/// </summary>
public sealed class KilledUpdateTests : KillTest
{
    private const string Stamps = "Version and stamps:";

    /// <summary>Each holds a text with the number of its version.</summary>
    private static readonly string[] Bundles = ["Code", "Texts", "Small", "Middling", "Large"];

    private readonly Random _noise = new(2);
    private int _published = 1;

    [Fact]
    public void Killed_version_check_leaves_the_old_version_or_the_new_one() => KillUpdates("更新资源清单！！！", "创建补丁下载器");

    [Fact]
    public void Killed_download_leaves_the_old_version_or_the_new_one() => KillUpdates("开始下载更新文件！", "下载完成!!!");

    private void KillUpdates(string begins, string ends)
    {
        Sample.WithSettings(new { updateStyle = "Optional", updateNotice = "NoNotice" });
        PublishNext();
        Assert.Equal(_published, PlayedVersion());

        // PublishNext runs before each killed launch, so there is always an update under way to
        // interrupt.
        KillBetween(begins, ends, PublishNext, _ =>
        {
            // Without a server the launch can use only what the kill left on the device: with
            // version 5 published, 4 or 5 must play. The launch after the restart must then reach
            // 5, which keeps the next round one version apart.
            Sample.Server.Stop();
            Assert.InRange(PlayedVersion(), _published - 1, _published);
            Sample.Server.Start();
            Assert.Equal(_published, PlayedVersion());
        });
    }

    private void PublishNext()
    {
        // Fresh noise and a new stamp change each bundle in every version, so none can be reused
        // from the last one.
        var version = $"{++_published}";
        Sample.Publish(InstalledSample.VideoPackage, version, ("opening.mp4", _noise.Noise(1 << 20)));
        Sample.PublishTestLogic(version,
        [
            ("Middling/middling.ogg", _noise.Noise(1 << 20)), ("Large/large.ogg", _noise.Noise(4 << 20)),
            .. Bundles.Select((bundle, number) => ($"{bundle}/Stamp{number}.txt", (object)version)),
        ]);
    }

    /// <summary>Launches, and gives the one version that the manifest and all the stamps agree on.</summary>
    private int PlayedVersion()
    {
        var report = Reports(Sample.PlayTo(Stamps), Stamps).Single();
        // The report holds six words, the manifest's version and five stamps, and all must equal
        // the first.
        Assert.Equal(Enumerable.Repeat(report[0], 1 + Bundles.Length), report);
        return int.Parse(report[0]);
    }
}
