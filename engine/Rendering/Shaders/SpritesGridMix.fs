#version 330

// Two cells of a square grid atlas mixed by _Amount, times the tint: the sprite spans the whole
// atlas, and its texture coordinate picks the same point in both cells. _Frames holds the column
// and row (from the top) of cell 0 in xy and of cell 1 in zw; _GridSize is the number of cells per
// side (4 when unset). Masked draws test the camera's mask texture as the default sprite shader does.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 _Frames;
uniform float _Amount;
uniform float _GridSize;

out vec4 finalColor;

#include "MaskTest.glsl"

void main()
{
    maskTest();
    float cells = _GridSize > 0.5 ? _GridSize : 4.0;
    vec2 local = clamp(fragTexCoord, vec2(0.002), vec2(0.998));
    // Rows count from the top of the atlas; texture coordinates grow upwards.
    vec2 cell0 = vec2(_Frames.x, cells - 1.0 - _Frames.y);
    vec2 cell1 = vec2(_Frames.z, cells - 1.0 - _Frames.w);
    vec4 first = texture(texture0, (cell0 + local) / cells);
    vec4 second = texture(texture0, (cell1 + local) / cells);
    finalColor = mix(first, second, clamp(_Amount, 0.0, 1.0)) * fragColor;
}
