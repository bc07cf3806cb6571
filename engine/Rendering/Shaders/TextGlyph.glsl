// The glyph of every text shader, included where a fragment shader says #include "TextGlyph.glsl":
// an atlas whose alpha is coverage (or, with _Sdf = 1, a distance with the edge at 0.5), a face of the
// given colour and the outline (_OutlineColor, _OutlineWidth) under it. For coverage atlases the outline
// width is in atlas pixels (glyph cells need that much padding); for distance atlases it is in distance
// units (0..0.5). Needs texture0 and fragTexCoord.
uniform vec4 _OutlineColor;
uniform float _OutlineWidth;
uniform float _Sdf;

vec4 glyphColor(vec4 faceColor)
{
    float sampleA = texture(texture0, fragTexCoord).a;
    float face;
    float outline = 0.0;
    if (_Sdf > 0.5)
    {
        float w = max(fwidth(sampleA), 1e-4);
        face = smoothstep(0.5 - w, 0.5 + w, sampleA);
        if (_OutlineWidth > 0.0)
        {
            float edge = 0.5 - _OutlineWidth;
            outline = smoothstep(edge - w, edge + w, sampleA);
        }
    }
    else
    {
        face = sampleA;
        if (_OutlineWidth > 0.0)
        {
            vec2 texel = _OutlineWidth / vec2(textureSize(texture0, 0));
            outline = sampleA;
            for (int i = 0; i < 8; i++)
            {
                float angle = float(i) * 0.78539816;
                outline = max(outline, texture(texture0, fragTexCoord + vec2(cos(angle), sin(angle)) * texel).a);
            }
        }
    }

    float faceA = face * faceColor.a;
    float outlineA = outline * _OutlineColor.a * faceColor.a * (1.0 - faceA);
    float a = faceA + outlineA;
    vec3 rgb = a > 0.0 ? (faceColor.rgb * faceA + _OutlineColor.rgb * outlineA) / a : faceColor.rgb;
    return vec4(rgb, a);
}
