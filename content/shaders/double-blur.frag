#version 330
// The double colour smeared sideways: at _Rate 1 the smear reaches 4% of the texture's width to each side.
in vec2 fragUv;
in vec4 fragColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Rate;

out vec4 finalColor;

void main()
{
    vec2 step = vec2(_Rate * 0.01, 0.0);
    vec4 sum = texture(_MainTex, fragUv) * 0.24;
    sum += (texture(_MainTex, fragUv + step) + texture(_MainTex, fragUv - step)) * 0.2;
    sum += (texture(_MainTex, fragUv + step * 2.0) + texture(_MainTex, fragUv - step * 2.0)) * 0.12;
    sum += (texture(_MainTex, fragUv + step * 4.0) + texture(_MainTex, fragUv - step * 4.0)) * 0.06;
    finalColor = sum * fragColor * _Color * 2.0;
}
