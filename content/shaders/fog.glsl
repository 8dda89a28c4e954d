// Drifting fog in dithered steps. The mask gives the bank its shape, and the value map its wisps.

uniform sampler2D _MaskTex;
uniform sampler2D _ValueTex;
uniform vec2 _ValueTextureScale = vec2(1.0);         // repeats a world unit
uniform vec2 _ValueScrollSpeed = vec2(0.0);          // repeats a second
uniform float _BlurMax = 0.0;                        // how far wisps fray the outline, in sprite heights
uniform float _BlurAffectedMaskValue = 0.0;          // 1 frays only where the fog is thin
uniform float _TransparencyAffectedMaskValue = 0.0;  // 1 lets the gaps between wisps become clear
uniform float _debugShowValues = 0.0;

vec4 shade()
{
    vec2 pixel = floor(worldPosition() * PixelsPerUnit);
    vec2 at = pixel / PixelsPerUnit * _ValueTextureScale;
    float wisp = textureLod(_ValueTex, at + _ValueScrollSpeed * _Time, 0.0).r * 0.6
        + textureLod(_ValueTex, at * 1.7 - _ValueScrollSpeed * _Time * 0.6, 0.0).r * 0.4;

    vec2 place = inSprite(vTexel);
    float body = textureLod(_MaskTex, place, 0.0).r;
    float fraying = (wisp - 0.5) * _BlurMax * mix(1.0, 1.0 - body, _BlurAffectedMaskValue);
    float density = body * (1.0 + fraying * 4.0) * mix(1.0, smoothstep(0.25, 0.75, wisp), _TransparencyAffectedMaskValue);
    return mix(vColor * banded(clamp(density, 0.0, 1.0), 5.0, pixel), vec4(vec3(wisp), 1.0), _debugShowValues);
}
