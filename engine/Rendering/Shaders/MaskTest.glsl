// The mask test of every masked shader, included where a fragment shader says #include "MaskTest.glsl".
// Masked draws test the camera's mask texture (one channel: red) at the same framebuffer pixel:
// _MaskMode 1 keeps pixels inside the masks, 2 outside, 0 draws everywhere.
uniform sampler2D _MaskTex;
uniform int _MaskMode;

void maskTest()
{
    if (_MaskMode != 0)
    {
        float inside = texture(_MaskTex, gl_FragCoord.xy / vec2(textureSize(_MaskTex, 0))).r;
        if ((_MaskMode == 1 && inside < 0.5) || (_MaskMode == 2 && inside >= 0.5))
        {
            discard;
        }
    }
}
