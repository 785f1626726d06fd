/*
 * Checks that VorlanProfiler goes on counting nested samples past its limit while the sampled
 * level stops there.
 */
#define VORLAN_PROFILER

namespace Vorlan.Tests;

public class ProfilerTests
{
    [Fact]
    public void Samples_below_the_limit_are_counted_but_not_sampled()
    {
        List<(int, int)> levels = [];
        VorlanProfiler.SetProfileLevel(2);
        VorlanProfiler.BeginFirstSample("compiled out");

        Nest(3);

        // With a limit of 2 the third begin gives (3, 2). Had BeginFirstSample counted, the first
        // pair would start at 2.
        Assert.Equal([(1, 1), (2, 2), (3, 2), (2, 2), (1, 1), (0, 0)], levels);

        void Nest(int depth)
        {
            VorlanProfiler.BeginSample("nested");
            levels.Add((VorlanProfiler.CurrentLevel, VorlanProfiler.SampleLevel));
            if (depth > 1)
                Nest(depth - 1);
            VorlanProfiler.EndSample();
            levels.Add((VorlanProfiler.CurrentLevel, VorlanProfiler.SampleLevel));
        }
    }
}
