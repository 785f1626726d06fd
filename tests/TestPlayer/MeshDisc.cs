/*
 * On start the component adds a MeshRenderer, gives it a mesh and the one static material, and
 * sets lift and tint as properties of that renderer. Discs of different colours can therefore
 * share both mesh and material. On quit the count of draw calls is logged.
 */
namespace Vorlan.Tests;

/// <summary>
/// Draws a disc one unit across, cut into a fan of triangles, tinted and lifted through per-renderer values. Discs with as
/// many triangles share a mesh.
/// </summary>
public sealed class MeshDisc : Component
{
    private static readonly Dictionary<int, Mesh> Discs = [];

    private static readonly Material Tinted = new(new("""
        #ifdef VERTEX
        per_renderer float _Lift;
        per_renderer vec4 _Tint;
        out vec4 tint;
        void main() { gl_Position = Project(vertexPosition + vec3(0.0, _Lift, 0.0)); tint = Premultiply(_Tint); }
        #else
        in vec4 tint;
        void main() { pixel = tint; }
        #endif
        """, "Tinted"));

    [SceneData] private int Triangles { get; set; }

    [SceneData] private Color Tint { get; set; }

    [SceneData] private float Lift { get; set; }

    protected override void OnStart()
    {
        var renderer = SceneObject.Add<MeshRenderer>();
        renderer.Mesh = Disc(Triangles);
        renderer.Material = Tinted;
        renderer.Properties.Set("_Lift", Lift);
        renderer.Properties.Set("_Tint", new Vector4(Tint.R, Tint.G, Tint.B, Tint.A));
    }

    protected override void OnQuit() => EngineConsole.Info($"draw calls: {Drawing.DrawCalls}");

    private static Mesh Disc(int triangles)
    {
        if (Discs.TryGetValue(triangles, out var disc))
            return disc;
        // Angles are in half turns: with 4 triangles the corners lie at 0, 0.5, 1 and 1.5, at
        // radius 0.5.
        var rim = Enumerable.Range(0, triangles).Select(corner => 2f * corner / triangles).Select(halfTurns =>
            new Vertex(0.5f * new Vector2(float.CosPi(halfTurns), float.SinPi(halfTurns)), default, Color.White));
        // Vertex 0 is the centre, so rim corners start at 1; the modulo closes the fan, making the
        // last of 4 triangles 0, 4, 1.
        int[] fan = [.. Enumerable.Range(0, triangles).SelectMany(side => (int[])[0, 1 + side, 1 + (side + 1) % triangles])];
        return Discs[triangles] = new([new(Vector2.Zero, default, Color.White), .. rim], fan);
    }
}
