#version 330

// As Common.vs, and also where the vertex lies in the camera's view (0..1 from the lower-left).
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;

out vec2 fragTexCoord;
out vec4 fragColor;
out vec2 fragViewCoord;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
    fragViewCoord = gl_Position.xy / gl_Position.w * 0.5 + 0.5;
}
