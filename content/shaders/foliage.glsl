// Plants in the wind: each row of pixels slides sideways, the more the further it is from the root.

uniform vec4 _Rect = vec4(0.0, 0.0, 1.0, 1.0);
uniform float _Sway = 3.0;   // pixels at the tips
uniform float _Hangs = 0.0;  // 1 for what is rooted at its top

vec4 shade()
{
    vec2 at = artTexel();
    float down = clamp((at.y / _MainTexSize.y - _Rect.y) / (_Rect.w - _Rect.y), 0.0, 1.0);
    float freedom = mix(1.0 - down, down, _Hangs);
    float phase = _Time * 1.7 - worldPosition().x * 2.0 - freedom * 1.5;
    float wind = sin(phase) * 0.7 + sin(phase * 2.3 + 1.0) * 0.3;
    return texelOrNothing(at - vec2(round(wind * _Sway * freedom * sqrt(freedom)), 0.0)) * vColor;
}
