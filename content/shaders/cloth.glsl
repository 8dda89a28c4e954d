// Hanging cloth: a wave runs down it, and the folds catch the light.

uniform vec4 _Rect = vec4(0.0, 0.0, 1.0, 1.0);
uniform float _Speed = 1.0;
uniform float _Frequency = 4.0;
uniform vec2 _PowerVertical = vec2(0.0, 4.0);  // pixels of swing at the top and at the bottom
uniform float _PowerCurveFactor = 1.0;
uniform float _TimeStart = 0.0;

vec4 shade()
{
    vec2 at = artTexel();
    vec2 place = (at / _MainTexSize - _Rect.xy) / (_Rect.zw - _Rect.xy);
    float slack = pow(clamp(place.y, 0.0001, 1.0), _PowerCurveFactor);
    float phase = place.y * _Frequency + place.x * 1.2 - (_Time + _TimeStart) * _Speed;
    float swing = (sin(phase) * 0.8 + sin(phase * 2.1 + 2.0) * 0.2) * mix(_PowerVertical.x, _PowerVertical.y, slack);

    vec4 cloth = texelOrNothing(at - vec2(round(swing), 0.0));
    float fold = banded(cos(phase + place.x * 3.0) * slack, 2.0, at);
    return vec4(cloth.rgb * (1.0 + fold * 0.25), cloth.a) * vColor;
}
