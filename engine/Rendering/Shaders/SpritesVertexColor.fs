#version 330

// Per-vertex colours (already multiplied by the tint) times texture. Masked draws test the camera's mask
// texture at the same framebuffer pixel: _MaskMode 1 keeps pixels inside the masks, 2 outside.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;

out vec4 finalColor;

#include "MaskTest.glsl"

void main()
{
    maskTest();
    finalColor = texture(texture0, fragTexCoord) * fragColor;
}
