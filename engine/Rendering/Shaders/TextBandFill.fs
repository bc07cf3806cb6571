#version 330

// Text filled from the bottom in bands: _FaceTex holds a row per band (row 0 the lowest), and the
// face below _FillLevel (0..1 of the text's height in its fill space) takes the colour of the band
// it lies in; above it the face keeps the vertex colour. The outline is as in TextGlyph.glsl.
in vec2 fragTexCoord;
in vec4 fragColor;
in float fragFill;

uniform sampler2D texture0;
uniform sampler2D _FaceTex;
uniform float _FillLevel;

out vec4 finalColor;

#include "MaskTest.glsl"
#include "TextGlyph.glsl"

void main()
{
    maskTest();
    vec4 face = fragColor;
    if (fragFill < _FillLevel)
    {
        int rows = textureSize(_FaceTex, 0).y;
        int row = clamp(int(floor(fragFill * float(rows))), 0, rows - 1);
        vec4 band = texelFetch(_FaceTex, ivec2(0, row), 0);
        face = vec4(mix(fragColor.rgb, band.rgb, band.a), fragColor.a);
    }

    finalColor = glyphColor(face);
}
