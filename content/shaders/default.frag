#version 330
// Texture x vertex colour x material colour; the blend state decides how it meets what is behind.
in vec2 fragUv;
in vec4 fragColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;

out vec4 finalColor;

void main()
{
    finalColor = texture(_MainTex, fragUv) * fragColor * _Color;
}
