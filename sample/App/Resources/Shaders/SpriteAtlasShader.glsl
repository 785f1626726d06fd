// The shader of SpriteAtlasGPUInstancing: a sprite from one of five atlases, cut by three fills that each run from 0 to 1.
// _CDProgress sweeps clockwise from twelve o'clock, _FillHorizontal grows to the right and _FillVertical upwards.

#ifdef VERTEX

per_renderer float _TexIndex;
per_renderer vec4 _Pivot;   // size, then the offset of the middle from the pivot, in world units
per_renderer vec4 _NewUV;   // size, then the bottom left corner, in the atlas
per_renderer float _CenterU;
per_renderer float _CenterV;
per_renderer float _CDProgress;
per_renderer float _FillHorizontal;
per_renderer float _FillVertical;

out vec2 uv;
out vec2 sweep;   // positive on the shown side of the twelve o'clock line, and of the moving hand
flat out int atlas;
flat out float cooldown;

const float FullTurn = 6.28318531;

void main()
{
    // The straight fills shrink the quad, so what they hide costs no pixels.
    vec2 corner = vertexUv * vec2(_FillHorizontal, _FillVertical);
    gl_Position = Project(vec3((corner - 0.5) * _Pivot.xy + _Pivot.zw, vertexPosition.z));
    uv = corner * _NewUV.xy + _NewUV.zw;
    atlas = int(_TexIndex + 0.5);
    cooldown = _CDProgress;

    vec2 fromCenter = (uv - vec2(_CenterU, _CenterV)) / _NewUV.xy * _Pivot.xy;
    vec2 hand = vec2(sin(cooldown * FullTurn), cos(cooldown * FullTurn));
    sweep = cooldown < 1.0 ? vec2(fromCenter.x, hand.x * fromCenter.y - hand.y * fromCenter.x) : vec2(1.0);
}

#else

uniform sampler2D _SpriteAtlasTexture_1;
uniform sampler2D _SpriteAtlasTexture_2;
uniform sampler2D _SpriteAtlasTexture_3;
uniform sampler2D _SpriteAtlasTexture_4;
uniform sampler2D _SpriteAtlasTexture_5;

in vec2 uv;
in vec2 sweep;
flat in int atlas;
flat in float cooldown;

void main()
{
    // The atlas is the same across a triangle, so the branches leave the choice of mipmap intact.
    if (atlas == 1) pixel = texture(_SpriteAtlasTexture_1, uv);
    else if (atlas == 2) pixel = texture(_SpriteAtlasTexture_2, uv);
    else if (atlas == 3) pixel = texture(_SpriteAtlasTexture_3, uv);
    else if (atlas == 4) pixel = texture(_SpriteAtlasTexture_4, uv);
    else pixel = texture(_SpriteAtlasTexture_5, uv);

    if ((cooldown > 0.5 ? max(sweep.x, sweep.y) : min(sweep.x, sweep.y)) <= 0.0)
        pixel = vec4(0.0);
}

#endif
