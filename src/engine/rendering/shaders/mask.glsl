vec4 shade()
{
    if (texel(vTexel).a < 0.5) discard;
    return vec4(0.0);
}
