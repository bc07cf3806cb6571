#version 330

// One pass of a separable blur along (_DirectionX, _DirectionY), _BlurScale texels per step: the
// binomial taps 1 4 6 4 1 folded into three bilinear reads, a Gaussian of one step's deviation.
// Passes along x and then y blur both ways; many passes add up to a wide blur.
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
    vec4 sum = texture(texture0, fragTexCoord) * 0.375;
    sum += (texture(texture0, fragTexCoord + step * 1.2) + texture(texture0, fragTexCoord - step * 1.2)) * 0.3125;
    finalColor = sum * fragColor;
}
