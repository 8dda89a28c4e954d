// A picture that slides through its frame and wraps round: clouds, falling water, chains.

uniform vec4 _AddUv = vec4(0.0);  // in sprite lengths, y up

vec4 shade()
{
    vec2 size = vFrame.zw - vFrame.xy;
    return texel(vFrame.xy + mod(vTexel - vFrame.xy + _AddUv.xy * vec2(1.0, -1.0) * size, size)) * vColor;
}
