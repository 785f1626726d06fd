/*
 * Checks two small helpers on a bare engine that is stepped by hand: the scaling of a carousel's
 * children by their distance from a centre, and the warm-up and delayed start of canvas particles.
 * Each test builds its own objects and drives time with Step.
 */
namespace Vorlan.Tests;

public sealed class StartupHelperTests : IDisposable
{
    private readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// With a full second the child reaches its target, and the expected values fit 0.8 + 0.4 ·
    /// e^(-distance / 100): 1.2 at 0, 0.9472 at 100 and 0.8 far away. With no time passed it keeps
    /// its starting scale of 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1.2f)]
    [InlineData(100, 1, 0.9472f)]
    [InlineData(1e6f, 1, 0.8f)]
    [InlineData(0, 0.1f, 1.6f)] // Half of the way from 2.
    [InlineData(0, 0, 2)]
    public void Child_heads_for_the_scale_that_its_distance_gives(float distance, float seconds, float expected)
    {
        var scaler = new SceneObject("Carousel").Add<HorizontalScale>();
        _engine.Step();
        (scaler.content, scaler.center) = (scaler.Transform, new SceneObject("Centre").Transform);
        scaler.center.Position = new(50, 0, 0);
        // The offsets 0.6 and 0.8 form a right triangle whose hypotenuse is the distance itself:
        // 100 gives (60, 80). A scaler that looked at one axis alone would miss the expected
        // value.
        var child = new SceneObject("Card", scaler.Transform).Transform;
        (child.Position, child.LocalScale) = (new(50 + distance * 0.6f, distance * 0.8f, 0), new(2, 7, 9));

        _engine.Step(seconds);

        Assert.Equal(expected, child.LocalScale.X, 0.0001f);
        // Y and Z start at 7 and 9, so this holds only if one scale is written to all three axes.
        Assert.Equal(new(child.LocalScale.X), child.LocalScale);
        Assert.Equal(0, Allocations.Of(() => _engine.Step()));
        Assert.Empty(_engine.Failures);
    }

    [Fact]
    public void Warm_up_leaves_nothing_behind()
    {
        var live = EngineObject.Live.Count();

        CanvasParticleWarmup.Initialize();
        // A null particle must be tolerated without an error, as the single Info entry below
        // confirms.
        CanvasParticleWarmup.EnsureCanvasParticleActive(null);

        Assert.Equal(live, EngineObject.Live.Count());
        Assert.Equal(EntryKind.Info, Assert.Single(_engine.Entries).Kind);
    }

    [Fact]
    public void Delayed_activation_enables_the_particle_and_starts_the_emitters_below_it()
    {
        var canvas = new TestCanvas(_engine);
        var particle = canvas.Add<CanvasParticle>(new(0, 0, 100, 100));
        var emitter = new SceneObject("Sparks", particle.Transform).Add<ParticleEmitter>();
        _engine.Step();
        // Both are switched off first, so that only the routine can account for their running
        // afterwards.
        emitter.Stop();
        particle.Enabled = false;

        canvas.Canvas.StartRoutine(CanvasParticleWarmup.DelayedActivateCanvasParticle(particle, 1));
        // 0.9 seconds fall short of the delay of 1, and the next step brings the time to 1.1.
        _engine.Step(0.9f);
        Assert.False(particle.Enabled || emitter.IsPlaying);
        _engine.Step(0.2f);
        Assert.True(particle.Enabled && emitter.IsPlaying);
    }
}
