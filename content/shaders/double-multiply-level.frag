#version 330
// Darkens what is behind by the double colour; transparent parts leave it alone. _Level brightens the multiplier.
in vec2 fragUv;
in vec4 fragColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Level;

out vec4 finalColor;

void main()
{
    vec4 c = texture(_MainTex, fragUv) * fragColor * _Color * 2.0;
    vec3 multiplier = mix(vec3(1.0), c.rgb * (1.0 + _Level), clamp(c.a, 0.0, 1.0));
    finalColor = vec4(multiplier, 1.0);
}
