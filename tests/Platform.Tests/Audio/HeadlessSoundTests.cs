/*
 * Checks that playback keeps its own time when the engine is started without an audio output:
 * sounds end, pause and loop as time is stepped.
 */
namespace Vorlan.Tests;

public class HeadlessSoundTests
{
    [Fact]
    public void Clip_runs_its_length_in_real_time_not_counting_pauses()
    {
        using var engine = TestEngine.Start();
        // Game time stands still, yet the sound must go on.
        Clock.Scale = 0;
        var source = new SceneObject().Add<SoundSource>();
        source.Clip = Tone.Clip(1);

        source.Play();
        engine.Step(0.9f);
        source.Pause();
        engine.Step(5);
        Assert.Equal((false, true), (source.IsPlaying, source.IsPaused));
        source.Resume();
        engine.Step(0.05f);
        Assert.True(source.IsPlaying);
        // Played time is now 0.9 + 0.05 + 0.06 = 1.01 seconds, just past the clip's end.
        engine.Step(0.06f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Looping_sound_plays_on_and_makes_no_garbage()
    {
        using var engine = TestEngine.Start();
        var source = new SceneObject().Add<SoundSource>();
        (source.Clip, source.Loop) = (Tone.Clip(0.1f), true);

        source.Play();

        // The step spans two and a half rounds of the clip.
        Assert.Equal(0, Allocations.Of(() => engine.Step(0.25f)));
        Assert.True(source.IsPlaying);
    }
}
