// Shows what another camera sees, in the shape of the sprite, as through old glass.

uniform sampler2D _CameraBuffer;

vec4 shade()
{
    vec4 glass = texel(vTexel);
    vec2 size = vFrame.zw - vFrame.xy;
    vec2 buffer = vec2(textureSize(_CameraBuffer, 0));
    vec2 fromMiddle = (artTexel() - vFrame.xy - size * 0.5) / size.y;
    fromMiddle.x += sin(fromMiddle.y * 30.0 + _Time * 2.0) * 0.008;
    vec3 seen = textureLod(_CameraBuffer, 0.5 + fromMiddle * vec2(buffer.y / buffer.x, -1.0), 0.0).rgb;
    return vec4(seen * glass.a + glass.rgb * 0.5, glass.a) * vColor;
}
