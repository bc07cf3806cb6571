#version 330

// A picture given as _FillTexture, shown through the per-vertex colours (their alpha is the local
// opacity of the picture) and faded as a whole by _MaskAlpha; the draw's own texture multiplies in,
// white when the renderer has none. Masked draws test the camera's mask texture as the default sprite
// shader does.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _FillTexture;
uniform float _MaskAlpha;

out vec4 finalColor;

#include "MaskTest.glsl"

void main()
{
    maskTest();
    vec4 color = texture(_FillTexture, fragTexCoord) * texture(texture0, fragTexCoord) * fragColor;
    finalColor = vec4(color.rgb, color.a * clamp(_MaskAlpha, 0.0, 1.0));
}
