/*
 * Plays a camera tween beside a component that moves the same camera, and checks place, angle and
 * field of view after half a second.
 */
namespace Vorlan.Tests;

public class TweenCameraTests
{
    [Theory]
    [InlineData(true, 1, 0.5f)]
    [InlineData(false, 1, 0.5f)]
    [InlineData(false, 0, 1)]
    public void Tween_wins_over_other_movers_of_the_camera_while_it_plays(bool isOrthographic, float duration, float factor)
    {
        using var engine = TestEngine.Start();
        var camera = new SceneObject().Add<Camera>();
        camera.IsOrthographic = isOrthographic;

        var tween = TweenCamera.Begin(camera.SceneObject, default, new(8, 0, 0), default, new(0, 0, 60), 20, 40, duration);
        camera.SceneObject.Add<Mover>();
        engine.Step(0.5f);

        var fov = 20 + 20 * factor;
        Assert.Equal(duration > 0, tween.Enabled);
        // Mover adds 1 to Y in its frame. A running tween overwrites that with 0, while one
        // without duration has already finished and leaves it.
        Assert.Equal(new(8 * factor, tween.Enabled ? 0 : 1, 0), camera.Transform.LocalPosition);
        Assert.Equal(60 * factor, camera.Transform.LocalAngles.Z, 0.01f);
        // The tween drives the value that the projection uses and leaves the other at 60 or 5.
        Assert.Equal(isOrthographic ? (fov, 60) : (5, fov), (camera.OrthographicSize, camera.FieldOfView));
    }

    private sealed class Mover : Component
    {
        protected override void OnUpdate() => Transform.LocalPosition += Vector3.UnitY;
    }
}
