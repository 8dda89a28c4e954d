// Turns a sprite about its pivot while its pixels stay upright and on the grid.

uniform float _Angle = 0.0;  // degrees anticlockwise
uniform float _CenterX = 0.0;
uniform float _CenterY = 0.0;
uniform vec4 _SpriteRect = vec4(0.0);

vec4 shade()
{
    vec2 centre = vec2(_CenterX, _CenterY);
    vec2 turn = vec2(cos(radians(_Angle)), sin(radians(_Angle)));
    vec2 at = centre + mat2(turn.x, turn.y, -turn.y, turn.x) * (artTexel() - centre);
    vec2 inside = step(_SpriteRect.xy, at) * (1.0 - step(_SpriteRect.xy + _SpriteRect.zw, at));
    return texel(at) * inside.x * inside.y * vColor;
}
