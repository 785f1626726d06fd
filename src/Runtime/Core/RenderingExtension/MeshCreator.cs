namespace VorlanEngine;

public static class MeshCreator
{
    /// <summary>A new quad, centred on the origin and facing a camera that looks along +Z.</summary>
    public static Mesh Get(int width, int height)
    {
        return new([Corner(0, 0), Corner(1, 0), Corner(0, 1), Corner(1, 1)], [0, 2, 1, 2, 3, 1])
        {
            Normals = [.. Enumerable.Repeat(new Vector3(0, 0, -1), 4)],
        };

        Vertex Corner(float u, float v) => new(new Vector2((u - 0.5f) * width, (v - 0.5f) * height), new(u, v), Color.White);
    }
}
