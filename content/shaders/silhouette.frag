#version 330
// The shape alone: the texture's alpha in the vertex colour times the material colour.
in vec2 fragUv;
in vec4 fragColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;

out vec4 finalColor;

void main()
{
    vec4 tint = fragColor * _Color;
    finalColor = vec4(tint.rgb, tint.a * texture(_MainTex, fragUv).a);
}
