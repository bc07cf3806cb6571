#version 330

// One pass of a separable Gaussian blur along (_DirectionX, _DirectionY), _BlurScale texels per
// step: nine taps folded into five bilinear reads. Passes along x and then y blur both ways.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform float _DirectionX;
uniform float _DirectionY;
uniform float _BlurScale;

out vec4 finalColor;

void main()
{
    vec2 step = vec2(_DirectionX, _DirectionY) * _BlurScale / vec2(textureSize(texture0, 0));
    vec4 sum = texture(texture0, fragTexCoord) * 0.2270270270;
    sum += (texture(texture0, fragTexCoord + step * 1.3846153846) + texture(texture0, fragTexCoord - step * 1.3846153846)) * 0.3162162162;
    sum += (texture(texture0, fragTexCoord + step * 3.2307692308) + texture(texture0, fragTexCoord - step * 3.2307692308)) * 0.0702702703;
    finalColor = sum * fragColor;
}
