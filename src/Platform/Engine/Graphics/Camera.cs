namespace Vorlan.Platform;

/// <summary>Draws the renderers of its layers onto the whole screen, looking along its transform's +Z.</summary>
public sealed class Camera : Component
{
    /// <summary>The enabled camera that draws first, or null.</summary>
    public static Camera? Main => Engine.Service<DrawingService>().CamerasInOrder() is [var first, ..] ? first : null;

    [SceneData] public bool IsOrthographic { get; set; } = true;

    /// <summary>Half of the height seen by an orthographic camera, in world units.</summary>
    [SceneData] public float OrthographicSize { get; set; } = 5;

    /// <summary>The angle from the bottom of the screen to its top, in degrees, when not orthographic.</summary>
    [SceneData] public float FieldOfView { get; set; } = 60;

    [SceneData] public float Near { get; set; } = 0.1f;
    [SceneData] public float Far { get; set; } = 1000;

    /// <summary>A bit for each layer that it draws.</summary>
    [SceneData] public int SeenLayers { get; set; } = ~0;

    /// <summary>Cameras draw from the lowest order up, each over the one before.</summary>
    [SceneData] public int Order { get; set; }

    /// <summary>What the screen is cleared to when this is the first camera.</summary>
    [SceneData] public Color Background { get; set; } = Color.Black;

    /// <summary>From the world to the camera's own space, which its scale does not affect.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    public Matrix4x4 Projection
    {
        get
        {
            var (half, aspect) = (HalfViewAt(Near), Display.Size.X / Display.Size.Y);
            var depthFromZero = IsOrthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * half * aspect, 2 * half, Near, Far)
                : Matrix4x4.CreatePerspectiveLeftHanded(2 * half * aspect, 2 * half, Near, Far);
            return depthFromZero * Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
        }
    }

    /// <summary>Where a point is on the screen, in pixels; Z is how far in front of the camera it lies.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Vector3.Transform(point, View);
        return new(Display.Size / 2 + seen.AsVector2() * (Display.Size.Y / 2 / HalfViewAt(seen.Z)), seen.Z);
    }

    /// <summary>The point under a pixel that lies as far in front of the camera as Z says.</summary>
    public Vector3 ScreenToWorld(Vector3 point)
    {
        var seen = (point.AsVector2() - Display.Size / 2) * (HalfViewAt(point.Z) * 2 / Display.Size.Y);
        return Transform.Position + Vector3.Transform(new Vector3(seen, point.Z), Transform.Rotation);
    }

    /// <summary>The point under a pixel in the plane Z = 0, where a flat game is played.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel)
    {
        var (near, far) = (ScreenToWorld(new Vector3(pixel, 0)), ScreenToWorld(new Vector3(pixel, 1)));
        return near.Z == far.Z ? near : Vector3.Lerp(near, far, near.Z / (near.Z - far.Z));
    }

    protected override void OnEnable() => Engine.Service<DrawingService>().Cameras.Add(this);

    protected override void OnDisable() => Engine.Service<DrawingService>().Cameras.Remove(this);

    private float HalfViewAt(float distance) =>
        IsOrthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 0.01f, 179)) / 2);
}
