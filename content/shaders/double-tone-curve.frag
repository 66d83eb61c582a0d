#version 330
// The double colour looked up channel by channel in _ToneCurveTex (a ramp along x), mixed in as _Slider goes from -1 to 1.
in vec2 fragUv;
in vec4 fragColor;

uniform sampler2D _MainTex;
uniform sampler2D _ToneCurveTex;
uniform vec4 _Color;
uniform float _Slider;

out vec4 finalColor;

void main()
{
    vec4 c = texture(_MainTex, fragUv) * fragColor * _Color * 2.0;
    vec3 k = clamp(c.rgb, 0.0, 1.0);
    vec3 toned = vec3(texture(_ToneCurveTex, vec2(k.r, 0.5)).r, texture(_ToneCurveTex, vec2(k.g, 0.5)).g, texture(_ToneCurveTex, vec2(k.b, 0.5)).b);
    finalColor = vec4(mix(c.rgb, toned, clamp(_Slider * 0.5 + 0.5, 0.0, 1.0)), c.a);
}
