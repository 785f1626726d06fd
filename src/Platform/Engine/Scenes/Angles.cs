namespace Vorlan.Platform;

/// <summary>Rotations as three angles in degrees, applied about Z, then X, then Y.</summary>
public static class Angles
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles of a rotation, each at least 0 and below 360.</summary>
    public static Vector3 Of(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = float.Hypot(m.M31, m.M33);
        var x = MathF.Atan2(-m.M32, level);
        // Looking straight up or down, Y and Z turn about one axis; all of that turn goes to Y.
        var (y, z) = level > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0);
        return new(Wrap(x), Wrap(y), Wrap(z));
    }

    private static float Wrap(float radians) => (float.RadiansToDegrees(radians) + 360f) % 360f;
}
