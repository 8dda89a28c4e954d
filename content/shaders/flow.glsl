// Thick liquid: the picture runs along a current and wraps round, in lanes that meander and overtake one another.

uniform vec4 _Rect = vec4(0.0, 0.0, 1.0, 1.0);
uniform vec2 _Current = vec2(0.0, 26.0);  // pixels a second, y down
uniform float _Meander = 2.0;             // pixels

vec4 shade()
{
    vec2 corner = _Rect.xy * _MainTexSize;
    vec2 size = (_Rect.zw - _Rect.xy) * _MainTexSize;
    vec2 along = normalize(_Current);
    vec2 across = vec2(along.y, -along.x);

    vec2 pixel = floor(worldPosition() * PixelsPerUnit) * vec2(1.0, -1.0);
    vec2 carried = pixel - _Current * _Time;
    vec2 eddy = across * (noise(carried * 0.05) - 0.5) * 2.0 * _Meander
        + along * noise(vec2(dot(pixel, across) * 0.15, _Time * 0.7)) * 12.0;

    // The outline stays where it was drawn and only sways.
    vec2 moved = round(eddy - _Current * _Time);
    float outline = texelOrNothing(artTexel() + across * round(dot(eddy, across))).a;
    return texel(corner + mod(artTexel() - corner + moved, size)) * outline * vColor;
}
