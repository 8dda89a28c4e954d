// Units: the scene's mood, the hit flash, the flicker of invulnerability and the red of the ravenous.

uniform float _Exposure = 1.0;
uniform float _Saturation = 1.0;
uniform float _Brightness = 0.0;
uniform float _Invert = 0.0;
uniform float _Redness = 0.0;

const vec3 Gloom = vec3(0.78, 0.92, 1.25);
const vec3 Blood = vec3(1.9, 0.42, 0.46);
const vec3 Ghost = vec3(0.72, 0.92, 0.95);

vec4 shade()
{
    vec4 picture = texel(vTexel);
    vec3 color = picture.rgb / max(picture.a, 0.001);
    float light = luminance(color);

    color = mix(vec3(light), color, _Saturation);
    color = mix(color, Blood * light + vec3(0.1, 0.0, 0.01), _Redness * 0.75);

    // What loses light also loses warmth.
    color *= _Exposure * mix(Gloom, vec3(1.0), min(_Exposure, 1.0));

    // Only half a negative: the figure stays readable, and the flicker is easy on the eyes.
    color = mix(color, Ghost * (1.0 - light * 0.6), _Invert * 0.5);
    return vec4(clamp(color + _Brightness, 0.0, 1.0), 1.0) * picture.a * vColor;
}
