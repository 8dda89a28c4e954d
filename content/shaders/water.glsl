#pragma name "Sprites/Water2"
// Water: what stands in it shows through, what stands above it is mirrored, and splashes send rings across it.

uniform sampler2D _CameraBuffer;
uniform sampler2D _BumpTex;
uniform sampler2D _BumpMask;         // over the whole sprite: how much the waves distort
uniform sampler2D _BumpTexDistress;
uniform vec2 _BumpTexScale = vec2(1.0);
uniform vec2 _BumpTexOffset = vec2(0.0);
uniform vec2 _BumpTexDistressScale = vec2(1.0);
uniform vec2 _BumpMult = vec2(0.0);  // pixels
uniform vec2 _BumpMultDistress = vec2(0.0);
uniform vec2 _BumpSpeed = vec2(0.0);
uniform vec4 _DistressInfo[4];       // x, y, strength, range
uniform vec2 _ReflectPoint = vec2(0.5);
uniform float _ReflectScale = 1.0;
uniform float _Exposure = 1.0;
uniform float _Saturation = 1.0;

// The sprite reaches this many pixels above the still surface, to leave room for crests.
const float Headroom = 6.0;
const vec3 Foam = vec3(0.46, 0.62, 0.72);

vec3 scene(vec2 world) { return textureLod(_CameraBuffer, (world - _View.xy) / _View.zw, 0.0).rgb; }

// The height of all rings at a place, and how troubled the water is there.
vec2 ripples(vec2 world)
{
    vec2 sum = vec2(0.0);
    for (int i = 0; i < 4; i++)
    {
        vec4 ripple = _DistressInfo[i];
        float away = length((world - ripple.xy) * vec2(1.0, 2.0));
        float strength = ripple.z * max(1.0 - away / max(ripple.w, 0.001), 0.0);
        sum += vec2(sin(away * 26.0 - _Time * 11.0), 1.0) * strength;
    }
    return clamp(sum, -1.0, 1.0);
}

vec4 shade()
{
    float pixelSize = _View.w / _TargetSize.y * PixelsPerUnit;
    float below = floor((vTexel.y - vFrame.y) / abs(dFdy(vTexel.y)) * pixelSize) - Headroom;
    vec2 pixel = floor(worldPosition() * PixelsPerUnit);
    vec2 world = (pixel + 0.5) / PixelsPerUnit;

    vec2 rings = ripples(world);
    float swell = sin(world.x * 7.0 + _Time * 1.6) * 0.6 + sin(world.x * 17.0 - _Time * 2.3) * 0.35;
    float depth = below + round(swell + rings.x * _BumpMultDistress.y);
    if (depth < 0.0) return vec4(0.0);

    float wave = textureLod(_BumpTex, world * _BumpTexScale + _BumpTexOffset + _BumpSpeed * _Time, 0.0).r * 2.0 - 1.0;
    float chop = textureLod(_BumpTexDistress, world * _BumpTexDistressScale + _Time * 0.3, 0.0).r * 2.0 - 1.0;
    vec2 bend = wave * _BumpMult * textureLod(_BumpMask, inSprite(vTexel), 0.0).r + (rings.x + chop * rings.y) * _BumpMultDistress;
    bend = round(bend) / PixelsPerUnit;

    float mirrorLine = _View.y + _ReflectPoint.y * _View.w;
    vec2 mirrored = vec2(world.x, mirrorLine + (mirrorLine - world.y) * _ReflectScale) + bend;
    vec3 reflection = scene(mirrored);
    reflection = mix(vec3(luminance(reflection)), reflection, _Saturation) * _Exposure;

    // The mirror image dies away with depth, and before it would need what lies above the view.
    float murk = banded(min(depth / 90.0, 1.0), 8.0, pixel);
    float sheen = (0.7 - murk * 0.6) * clamp((_View.y + _View.w - mirrored.y) * 3.0, 0.0, 1.0);
    vec4 own = texel(vTexel) * vColor;
    vec3 color = mix(scene(world + bend * 0.5), own.rgb, 0.6 + murk * 0.4) * (1.0 - murk * 0.5);
    color = mix(color, reflection + own.rgb * 0.45, sheen);

    float glint = step(0.55 + murk, wave) * 0.14 + step(0.35, rings.x) * 0.22;
    float edge = depth < 1.0 ? 0.7 + swell * 0.2 : depth < 2.0 ? 0.2 : 0.0;
    return vec4(mix(color, Foam, max(edge, glint)), 1.0);
}
