// The whole picture while the player is hurt: drained, and reddest at the edges, away from the fight.

uniform float _RedMultiplier = 1.0;

vec4 shade()
{
    vec3 color = texel(vTexel).rgb;
    vec2 fromMiddle = inSprite(artTexel()) * 2.0 - 1.0;
    float rim = banded(dot(fromMiddle, fromMiddle) * 0.5, 10.0, worldPosition() * PixelsPerUnit);
    float hurt = (_RedMultiplier - 1.0) * (0.2 + rim);
    color *= vec3(1.0 + hurt, vec2(1.0 / (1.0 + hurt)));
    return vec4(color + vec3(0.16, 0.0, 0.02) * hurt * rim, 1.0);
}
