// Burns a sprite away from the top as the renderer's alpha falls, behind a glowing edge.

uniform vec4 _Rect = vec4(0.0);
uniform vec4 _EdgeColor = vec4(1.0, 0.91, 0.63, 1.0);
uniform vec4 _EmberColor = vec4(0.81, 0.31, 0.11, 1.0);

const float EdgeWidth = 0.05;

vec4 shade()
{
    // The frame of the current sprite serves where no component has given a rectangle.
    vec4 frame = _Rect.z > 0.0 ? _Rect * _MainTexSize.xyxy : vFrame;
    vec2 pixel = artTexel() - vFrame.xy;
    float fuel = noise(pixel * 0.11) * 0.4 + noise(pixel * 0.31) * 0.15 + min(pixel.y / (frame.w - frame.y), 1.0) * 0.45;
    float toFire = (fuel - (1.0 - vColor.a * (1.0 + 3.0 * EdgeWidth))) / EdgeWidth;

    vec4 picture = texel(vTexel);
    vec3 color = picture.rgb * vColor.rgb / max(vColor.a, 0.001);
    color = toFire < 0.7 ? _EdgeColor.rgb * picture.a : toFire < 1.8 ? _EmberColor.rgb * picture.a : toFire < 3.0 ? color * 0.35 : color;
    return vec4(color, picture.a) * step(0.0, toFire);
}
