// A light that swells and fades as its owner drives it: -1 is dimmest, 1 is full, and more than that overexposes it.

uniform float _GlowValue = 0.0;

vec4 shade()
{
    return texel(vTexel) * vColor * (0.6 + 0.4 * _GlowValue);
}
