/*
 * Kills launches while they replace videos, then has a further launch report the hashes of the
 * videos before and after it completes them.
 */
using System.Security.Cryptography;

namespace Vorlan.Tests;

public sealed class KilledVideoDownloadTests : KillTest
{
    [Fact]
    public void Killed_download_leaves_each_video_whole_or_absent()
    {
        var random = new Random(3);
        var files = Array.ConvertAll(
            ["one", "two", "three"], name => Sample.Folder.Write($"Videos/{name}.mp4", random.Noise(8 << 20)));
        var hashes = Array.ConvertAll(files, file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
        Sample.WithApiServer(Sample.Folder["Videos"]).PublishTestLogic("2");

        KillBetween(ChoreBegins, ChoreIsDone, () => SetChore("replace videos"), _ =>
        {
            SetChore("complete videos");
            var videos = Reports(Sample.PlayTo(ChoreIsDone), "Videos:");

            // The first report may lack videos, but a half-written one would show a hash outside
            // the set; the second must hold all three in order.
            Assert.Subset(hashes.ToHashSet(), videos[0].ToHashSet());
            Assert.Equal(hashes, videos[1]);
            Assert.Empty(Directory.GetFiles(Sample.DataFolder, "*.tmp_*", SearchOption.AllDirectories));
        });
    }
}
