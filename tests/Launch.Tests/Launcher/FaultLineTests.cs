using static Vorlan.Tests.InstalledSample;

namespace Vorlan.Tests;

/// <summary>A fault of a file, a folder or content is told in one line that names the file; a stack trace means a bug.</summary>
public sealed class FaultLineTests : IDisposable
{
    private readonly InstalledSample _sample = new();

    public void Dispose() => _sample.Dispose();

    [Fact]
    public void Settings_that_a_read_only_disk_refuses_are_told_once()
    {
        using var disk = SmallDisk.TryMount() ?? throw Xunit.Sdk.SkipException.ForSkip(SmallDisk.Unavailable);
        _sample.DataFolder = Path.Combine(disk.Path, "Data");
        _sample.PlayTo(TitleIsUp);
        disk.MakeReadOnly();

        using var player = _sample.Play();
        player.QuitAt(TitleIsUp);

        var refusal = Assert.Single(player.Lines, line => line.Contains("Save settings failure"));
        Assert.Contains("VorlanGamesSetting.dat", refusal);
        Assert.Contains("Read-only file system", refusal);
        AssertNoTrace(player);
    }

    private static void AssertNoTrace(ChildProcess player) =>
        Assert.DoesNotContain(player.Lines, line => line.StartsWith("   at ", StringComparison.Ordinal));
}
