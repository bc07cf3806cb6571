#version 330

// A picture given as _FillTexture, shown through the per-vertex colours (their alpha is the local
// opacity of the picture) and faded as a whole by _MaskAlpha; the draw's own texture multiplies in,
// white when the renderer has none. Masked draws test the camera's mask texture as the default sprite
// shader does.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform sampler2D _FillTexture;
uniform sampler2D _MaskTex;
uniform int _MaskMode;
uniform float _MaskAlpha;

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

    vec4 color = texture(_FillTexture, fragTexCoord) * texture(texture0, fragTexCoord) * fragColor;
    finalColor = vec4(color.rgb, color.a * clamp(_MaskAlpha, 0.0, 1.0));
}
