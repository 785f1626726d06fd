/*
 * Holds GLSL in which one source can serve both stages: each prelude defines VERTEX or FRAGMENT,
 * and an #ifdef in the source, as in Plain, picks the half to compile. Plain multiplies two
 * premultiplied colours, matching the textures that GlTextures uploads.
 */
namespace Vorlan.Desktop;

/// <summary>The GLSL that every shader is given, and the shader of whatever has none.</summary>
internal static class GlSources
{
    /// <summary>
    /// Each column of placement holds one row of an affine transform, so the vector stands on its
    /// left. The matrix fills locations 3 to 5.
    /// </summary>
    public const string VertexPrelude = """
        #version 330 core
        #define VERTEX
        #define per_renderer in
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexUv;
        layout(location = 2) in vec4 vertexColor;
        layout(location = 3) in mat3x4 placement;
        uniform mat4 projection;
        vec4 Project(vec3 local) { return projection * vec4(vec4(local, 1.0) * placement, 1.0); }
        vec4 Premultiply(vec4 color) { return vec4(color.rgb * color.a, color.a); }
        #line 1

        """;

    public const string FragmentPrelude = """
        #version 330 core
        #define FRAGMENT
        out vec4 pixel;
        #line 1

        """;

    public const string Plain = """
        #ifdef VERTEX
        out vec2 uv;
        out vec4 tint;
        void main()
        {
            gl_Position = Project(vertexPosition);
            uv = vertexUv;
            tint = Premultiply(vertexColor);
        }
        #else
        uniform sampler2D _Texture;
        in vec2 uv;
        in vec4 tint;
        void main() { pixel = texture(_Texture, uv) * tint; }
        #endif
        """;
}
