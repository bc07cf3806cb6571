#version 330

// Writes the mask: opaque where the mask sprite's alpha passes the cutoff, nothing elsewhere.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform float _Cutoff;

out vec4 finalColor;

void main()
{
    if (texture(texture0, fragTexCoord).a * fragColor.a <= _Cutoff)
    {
        discard;
    }

    finalColor = vec4(1.0);
}
