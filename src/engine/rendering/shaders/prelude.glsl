// Stands before every shader. Colours are premultiplied throughout.

in vec2 vTexel;       // in pixels of _MainTex, y down
flat in vec4 vFrame;  // the sprite's least and greatest corner there
in vec4 vColor;       // the renderer's tint

uniform sampler2D _MainTex;
uniform vec2 _MainTexSize;
uniform vec2 _TargetSize;  // in pixels
uniform vec4 _View;        // the world in view: least corner and size
uniform float _Time;       // game seconds

out vec4 oColor;

const float PixelsPerUnit = 100.0;

// The texture at a place, kept inside the sprite.
vec4 texel(vec2 at)
{
#ifdef SMOOTH
    // Flat inside each texel and blended over one screen pixel at the seams: crisp, yet even at any scale.
    vec2 seam = floor(at + 0.5);
    at = seam + clamp((at - seam) / clamp(fwidth(vTexel), 0.0001, 1.0), -0.5, 0.5);
#endif
    return textureLod(_MainTex, clamp(at, vFrame.xy + 0.5, vFrame.zw - 0.5) / _MainTexSize, 0.0);
}

// The same, but empty outside the sprite, for shaders that move pixels about.
vec4 texelOrNothing(vec2 at)
{
    vec2 inside = step(vFrame.xy, at) * (1.0 - step(vFrame.zw, at));
    return texel(at) * inside.x * inside.y;
}

// The middle of the texel under this pixel.
vec2 artTexel() { return floor(vTexel) + 0.5; }

// A place in the sprite, from (0, 0) at its top left to (1, 1).
vec2 inSprite(vec2 at) { return (at - vFrame.xy) / (vFrame.zw - vFrame.xy); }

vec2 worldPosition() { return _View.xy + gl_FragCoord.xy / _TargetSize * _View.zw; }

float luminance(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

// A 4 x 4 ordered threshold between 0 and 1 for a whole pixel.
float dither(vec2 pixel)
{
    vec2 fine = floor(pixel);
    vec2 coarse = floor(pixel * 0.5);
    return fract(fine.x * 0.5 + fract(fine.y * 0.5) * 1.5)
        + fract(coarse.x * 0.5 + fract(coarse.y * 0.5) * 1.5) * 0.25 + 1.0 / 32.0;
}

// Cuts a gradient into steps that are dithered where they meet.
float banded(float value, float steps, vec2 pixel)
{
    return floor(value * steps + 0.5 + (dither(pixel) - 0.5) * 0.7) / steps;
}

float hash(vec2 cell)
{
    vec3 mixed = fract(cell.xyx * 0.1031);
    mixed += dot(mixed, mixed.yzx + 33.33);
    return fract((mixed.x + mixed.y) * mixed.z);
}

// Smooth noise between 0 and 1 with one feature a unit.
float noise(vec2 at)
{
    vec2 cell = floor(at);
    vec2 blend = smoothstep(0.0, 1.0, at - cell);
    return mix(
        mix(hash(cell), hash(cell + vec2(1.0, 0.0)), blend.x),
        mix(hash(cell + vec2(0.0, 1.0)), hash(cell + 1.0), blend.x),
        blend.y);
}

vec4 shade();

void main() { oColor = shade(); }
