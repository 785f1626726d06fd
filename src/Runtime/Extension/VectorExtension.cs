namespace VorlanEngine;

/// <summary>Lengths on the ground plane: height is ignored.</summary>
public static class VectorExtension
{
    public static float DistanceXZ(this Vector3 pos1, Vector3 pos2) => (pos2 - pos1).MagnitudeXZ();

    public static float MagnitudeXZ(this Vector3 vector) => new Vector2(vector.X, vector.Z).Length();
}
