#version 330

// The texture _AddTex laid over the camera's whole view (each fragment shows the texel at its own
// place in the view), times the drawn texture and the tint. Not for masked draws.
in vec2 fragTexCoord;
in vec4 fragColor;
in vec2 fragViewCoord;

uniform sampler2D texture0;
uniform sampler2D _AddTex;

out vec4 finalColor;

void main()
{
    finalColor = texture(_AddTex, fragViewCoord) * texture(texture0, fragTexCoord) * fragColor;
}
