#version 330

// A palettised picture: the draw's texture holds a palette index per pixel in its alpha (index i as
// i/255, point-filtered), and texel i of the 256 x 1 texture _Palette is the colour drawn for it,
// times tint. Changing a colour of the picture is one texel of the palette. Masked draws test the
// camera's mask texture as the default sprite shader does.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _Palette;

out vec4 finalColor;

#include "MaskTest.glsl"

void main()
{
    maskTest();
    float index = floor(texture(texture0, fragTexCoord).a * 255.0 + 0.5);
    finalColor = texture(_Palette, vec2((index + 0.5) / 256.0, 0.5)) * fragColor;
}
