// A pool of light. Its quad's texels count art pixels, and its frame is the whole pool.

uniform float _Strength = 1.0;

const float Bands = 9.0;

vec4 shade()
{
    float nearness = max(1.0 - length(inSprite(artTexel()) * 2.0 - 1.0), 0.0);
    return vec4(vColor.rgb * banded(nearness * nearness, Bands, vTexel) * _Strength, 0.0);
}
