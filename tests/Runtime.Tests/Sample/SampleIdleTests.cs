namespace Vorlan.Tests;

public class SampleIdleTests
{
    [Fact]
    public void The_idle_title_screen_allocates_nothing()
    {
        using var sample = new InstalledSample();
        using var game = sample.Enter();
        game.Step(1, frames: 130);

        // What the launcher used has expired by now. In the minute that is measured the music loops and the pools are swept;
        // the unloading of unused assets, which comes every five minutes and does allocate, lies after it.
        Assert.Equal(0, Allocations.Of(() => game.Step(0.05f), runs: 1_300));
        Assert.Empty(game.Failures);
    }
}
