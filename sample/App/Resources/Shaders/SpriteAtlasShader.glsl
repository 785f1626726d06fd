// The shader of SpriteAtlasGPUInstancing: a sprite from one of five atlases, cut by three fills that each run from 0 to 1.
// _CDProgress sweeps clockwise from twelve o'clock, _FillHorizontal grows to the right and _FillVertical upwards.

#ifdef VERTEX

per_renderer float _TexIndex;
per_renderer vec4 _Pivot;   // size, then the offset of the middle from the pivot, in world units
per_renderer vec4 _NewUV;   // size, then the bottom left corner, in the atlas
per_renderer float _CDProgress;
per_renderer float _FillHorizontal;
per_renderer float _FillVertical;

// Two outputs, each as wide as an output goes, since a rasteriser sets every output up for every triangle.
out vec4 uvAndSweep;   // the place in the atlas; then positive on the shown side of the twelve o'clock line, and of the hand
flat out vec2 atlasAndCooldown;

const float FullTurn = 6.28318531;

void main()
{
    // The straight fills shrink the quad, so what they hide costs no pixels.
    vec2 corner = vertexUv * vec2(_FillHorizontal, _FillVertical);
    // The sweep turns about the middle of the sprite, which is that of the quad.
    vec2 fromMiddle = (corner - 0.5) * _Pivot.xy;
    // The quad is flat, so its depth is the placement's alone; an input less to read costs the rasteriser less.
    gl_Position = Project(vec3(fromMiddle + _Pivot.zw, 0.0));
    atlasAndCooldown = vec2(_TexIndex, _CDProgress);

    vec2 hand = vec2(sin(_CDProgress * FullTurn), cos(_CDProgress * FullTurn));
    vec2 sweep = _CDProgress < 1.0 ? vec2(fromMiddle.x, hand.x * fromMiddle.y - hand.y * fromMiddle.x) : vec2(1.0);
    uvAndSweep = vec4(corner * _NewUV.xy + _NewUV.zw, sweep);
}

#else

uniform sampler2D _SpriteAtlasTexture_1;
uniform sampler2D _SpriteAtlasTexture_2;
uniform sampler2D _SpriteAtlasTexture_3;
uniform sampler2D _SpriteAtlasTexture_4;
uniform sampler2D _SpriteAtlasTexture_5;

in vec4 uvAndSweep;
flat in vec2 atlasAndCooldown;

void main()
{
    // The atlas is the same across a triangle, so the branches leave the choice of mipmap intact.
    int atlas = int(atlasAndCooldown.x + 0.5);
    vec2 uv = uvAndSweep.xy;
    if (atlas == 1) pixel = texture(_SpriteAtlasTexture_1, uv);
    else if (atlas == 2) pixel = texture(_SpriteAtlasTexture_2, uv);
    else if (atlas == 3) pixel = texture(_SpriteAtlasTexture_3, uv);
    else if (atlas == 4) pixel = texture(_SpriteAtlasTexture_4, uv);
    else pixel = texture(_SpriteAtlasTexture_5, uv);

    vec2 sweep = uvAndSweep.zw;
    if ((atlasAndCooldown.y > 0.5 ? max(sweep.x, sweep.y) : min(sweep.x, sweep.y)) <= 0.0)
        pixel = vec4(0.0);
}

#endif
