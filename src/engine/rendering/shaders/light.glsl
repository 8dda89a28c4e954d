// A pool of light. Its quad's texels count art pixels, and its frame is the whole pool.

uniform float _Strength = 1.0;

const float Bands = 9.0;

// Beyond this from the middle, as a share of the radius, the pool's nearness is under 0.13 and no dither lifts it into the
// first band: the pixel would add nothing, and the rasteriser can skip it, in the corners of the quad and at its rim.
const float Unlit = 0.87;

vec4 shade()
{
    vec2 fromMiddle = inSprite(artTexel()) * 2.0 - 1.0;
    if (dot(fromMiddle, fromMiddle) > Unlit * Unlit) discard;
    float nearness = max(1.0 - length(fromMiddle), 0.0);
    return vec4(vColor.rgb * banded(nearness * nearness, Bands, vTexel) * _Strength, 0.0);
}
