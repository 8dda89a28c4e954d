// Recasts a sprite in gold, with a gleam that passes over it now and then.

const vec3 Shade = vec3(0.20, 0.10, 0.05);
const vec3 Gold = vec3(0.87, 0.62, 0.17);
const vec3 Gleam = vec3(1.0, 0.96, 0.72);

vec4 shade()
{
    vec4 picture = texel(vTexel);
    vec2 place = inSprite(artTexel());
    float passing = step(fract((place.x + place.y) * 0.2 - _Time * 0.45), 0.04);
    float light = luminance(picture.rgb) * (2.2 + 2.0 * passing) / max(picture.a, 0.001);
    vec3 color = mix(mix(Shade, Gold, smoothstep(0.1, 0.75, light)), Gleam, smoothstep(0.8, 1.7, light));
    return vec4(color, 1.0) * picture.a * vColor.a;
}
