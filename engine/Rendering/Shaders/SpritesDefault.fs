#version 330

// Texture times tint (the tint arrives as the vertex colour). Masked draws test the camera's mask
// texture at the same framebuffer pixel: _MaskMode 1 keeps pixels inside the masks, 2 outside.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _MaskTex;
uniform int _MaskMode;

out vec4 finalColor;

void main()
{
    if (_MaskMode != 0)
    {
        float inside = texture(_MaskTex, gl_FragCoord.xy / vec2(textureSize(_MaskTex, 0))).a;
        if ((_MaskMode == 1 && inside < 0.5) || (_MaskMode == 2 && inside >= 0.5))
        {
            discard;
        }
    }

    finalColor = texture(texture0, fragTexCoord) * fragColor;
}
