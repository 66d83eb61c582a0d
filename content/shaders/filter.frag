#version 330
// Every screen filter of a camera folded into one pass. Each has a switch; the order is: shimmer bends the
// picture, blurs (plain, tilt-shift, corner, radial) and the colour split sample it, then bloom and glow add light,
// the curves and monochrome grade it, the vignette darkens the corners and the grain goes on top.
in vec2 fragUv;

uniform sampler2D _Source;
uniform sampler2D _Shimmer;
uniform sampler2D _Glow;
uniform sampler2D _Curves;
uniform vec2 _Texel;
uniform float _Time;

uniform int _VignetteOn;
uniform vec4 _Vignette;        // intensity, corner blur, blur spread, blur distance
uniform float _Aberration;     // pixels
uniform int _TiltOn;
uniform vec2 _Tilt;            // blurred share of the height, widest blur in pixels
uniform float _Blur;           // pixels, 0 off
uniform int _RadialOn;
uniform vec4 _Radial;          // strength, width, centre x, centre y
uniform int _MonoOn;
uniform vec4 _MonoColor;
uniform float _MonoRate;
uniform int _NoiseOn;
uniform vec4 _Noise;           // grain, grain size in pixels, scratch, seed
uniform int _ShimmerOn;
uniform float _ShimmerStrength;
uniform int _GlowOn;
uniform float _GlowIntensity;
uniform int _BloomOn;
uniform vec3 _Bloom;           // threshold, intensity, radius in pixels
uniform int _CurvesOn;
uniform float _Saturation;

out vec4 finalColor;

const vec2 Disc[12] = vec2[](
    vec2(-0.326, -0.406), vec2(-0.840, -0.074), vec2(-0.696, 0.457), vec2(-0.203, 0.621),
    vec2(0.962, -0.195), vec2(0.473, -0.480), vec2(0.519, 0.767), vec2(0.185, -0.893),
    vec2(0.507, 0.064), vec2(0.896, 0.412), vec2(-0.322, -0.933), vec2(-0.792, -0.598));

float hash(vec2 p)
{
    return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453);
}

vec3 blurred(vec2 uv, float radius)
{
    vec3 sum = texture(_Source, uv).rgb;
    if (radius < 0.5)
    {
        return sum;
    }

    for (int i = 0; i < 12; i++)
    {
        sum += texture(_Source, uv + Disc[i] * radius * _Texel).rgb;
    }

    return sum / 13.0;
}

void main()
{
    vec2 uv = fragUv;
    if (_ShimmerOn != 0)
    {
        vec4 s = texture(_Shimmer, uv);
        uv += (s.rg - 0.5) * 2.0 * _ShimmerStrength * s.a * _Texel;
    }

    vec2 fromCentre = uv - 0.5;
    float edge = length(fromCentre * vec2(1.0, _Texel.x / _Texel.y)) * 1.4142;

    float radius = _Blur;
    if (_TiltOn != 0)
    {
        float area = clamp(_Tilt.x, 0.0, 1.0);
        float band = clamp((abs(uv.y - 0.5) * 2.0 - (1.0 - area)) / max(area, 0.001), 0.0, 1.0);
        radius = max(radius, band * _Tilt.y);
    }

    if (_VignetteOn != 0 && _Vignette.y > 0.0)
    {
        float reach = smoothstep(_Vignette.w, _Vignette.w + max(_Vignette.z, 0.01), edge);
        radius = max(radius, reach * _Vignette.y * 8.0);
    }

    vec3 colour;
    if (_VignetteOn != 0 && _Aberration != 0.0)
    {
        vec2 split = fromCentre * edge * _Aberration * _Texel * 2.0;
        colour = vec3(blurred(uv + split, radius).r, blurred(uv, radius).g, blurred(uv - split, radius).b);
    }
    else
    {
        colour = blurred(uv, radius);
    }

    if (_RadialOn != 0 && _Radial.y > 0.0)
    {
        vec2 toCentre = vec2(_Radial.z, _Radial.w) - uv;
        vec3 sum = colour;
        for (int i = 1; i <= 8; i++)
        {
            sum += texture(_Source, uv + toCentre * (float(i) / 8.0) * _Radial.y * 0.1).rgb;
        }

        colour = mix(colour, sum / 9.0, clamp(_Radial.x * 0.5, 0.0, 1.0));
    }

    if (_BloomOn != 0)
    {
        vec3 light = vec3(0.0);
        for (int i = 0; i < 12; i++)
        {
            vec3 s = texture(_Source, uv + Disc[i] * _Bloom.z * _Texel).rgb;
            light += max(s - vec3(_Bloom.x), vec3(0.0));
        }

        colour += light / 12.0 * _Bloom.y;
    }

    if (_GlowOn != 0)
    {
        vec4 g = texture(_Glow, uv);
        colour += g.rgb * g.a * _GlowIntensity;
    }

    if (_CurvesOn != 0)
    {
        vec3 k = clamp(colour, 0.0, 1.0);
        colour = vec3(texture(_Curves, vec2(k.r, 0.5)).r, texture(_Curves, vec2(k.g, 0.5)).g, texture(_Curves, vec2(k.b, 0.5)).b);
        float grey = dot(colour, vec3(0.299, 0.587, 0.114));
        colour = mix(vec3(grey), colour, _Saturation);
    }

    if (_MonoOn != 0)
    {
        float grey = dot(colour, vec3(0.299, 0.587, 0.114));
        colour = mix(colour, grey * _MonoColor.rgb, clamp(_MonoRate, 0.0, 1.0));
    }

    if (_VignetteOn != 0)
    {
        float dark = smoothstep(0.35, 1.0, edge) * _Vignette.x;
        colour *= clamp(1.0 - dark, 0.0, 1.0);
    }

    if (_NoiseOn != 0)
    {
        vec2 cell = floor(gl_FragCoord.xy / max(_Noise.y, 1.0));
        float grain = hash(cell + _Noise.w) - 0.5;
        colour += grain * _Noise.x;
        float column = hash(vec2(floor(gl_FragCoord.x / 2.0), _Noise.w));
        if (column > 0.996)
        {
            colour += vec3(_Noise.z * hash(vec2(gl_FragCoord.y, _Noise.w)));
        }
    }

    finalColor = vec4(colour, 1.0);
}
