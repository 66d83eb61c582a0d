#version 330
// The double colour with its alpha edge eased, so cut-outs fade instead of ending hard.
in vec2 fragUv;
in vec4 fragColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;

out vec4 finalColor;

void main()
{
    vec4 c = texture(_MainTex, fragUv) * fragColor * _Color * 2.0;
    finalColor = vec4(c.rgb, smoothstep(0.0, 1.0, clamp(c.a, 0.0, 1.0)));
}
