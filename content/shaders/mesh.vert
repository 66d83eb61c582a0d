#version 330
// Every mesh shader's vertex stage: mesh space to clip space, colour and texture coordinate passed on.
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexTexCoord;
layout(location = 3) in vec4 vertexColor;

uniform mat4 mvp;
uniform vec2 _MainTexOffset;

out vec2 fragUv;
out vec4 fragColor;

void main()
{
    fragUv = vertexTexCoord + _MainTexOffset;
    fragColor = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
