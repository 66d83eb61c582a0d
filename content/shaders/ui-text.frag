#version 330
// Glyphs: the atlas's alpha is coverage, the colour comes from the vertices and the material.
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
