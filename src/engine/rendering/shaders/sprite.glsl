vec4 shade() { return texel(vTexel) * vColor; }
