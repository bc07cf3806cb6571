#version 330

// As Common.vs, and also how far up the text the vertex lies: _FillSpace takes a world position to
// the text's fill space, whose y runs from 0 at the bottom of its ink to 1 at the top.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 _FillSpace;

out vec2 fragTexCoord;
out vec4 fragColor;
out float fragFill;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    fragFill = (_FillSpace * vec4(vertexPosition, 1.0)).y;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
