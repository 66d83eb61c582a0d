#version 330
// Texture x colour x 2 on all four channels: a tint of 0.5 leaves the texture as it is.
in vec2 fragUv;
in vec4 fragColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;

out vec4 finalColor;

void main()
{
    finalColor = texture(_MainTex, fragUv) * fragColor * _Color * 2.0;
}
