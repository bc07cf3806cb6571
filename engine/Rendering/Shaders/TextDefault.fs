#version 330

// Glyphs with a face of the vertex colour and an outline (see TextGlyph.glsl).
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;

out vec4 finalColor;

#include "MaskTest.glsl"
#include "TextGlyph.glsl"

void main()
{
    maskTest();
    finalColor = glyphColor(fragColor);
}
