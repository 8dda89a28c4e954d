// Keeps a scaled or turned sprite to art pixels, on a grid that starts at its object.

uniform vec2 _position = vec2(0.0);         // the object, as fractions of the view
uniform vec2 _pixelCount = vec2(782.0, 440.0);

vec4 shade()
{
    float cell = max(round(_TargetSize.y / _pixelCount.y), 1.0);
    vec2 origin = round(_position * _TargetSize);
    vec2 toMiddle = (floor((gl_FragCoord.xy - origin) / cell) + 0.5) * cell + origin - gl_FragCoord.xy;
    return texelOrNothing(vTexel + dFdx(vTexel) * toMiddle.x + dFdy(vTexel) * toMiddle.y) * vColor;
}
