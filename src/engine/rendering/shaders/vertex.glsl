layout(location = 0) in vec2 aPosition;
layout(location = 1) in vec2 aTexel;
layout(location = 2) in vec4 aFrame;
layout(location = 3) in vec4 aColor;

uniform vec2 _ListSize;

out vec2 vTexel;
flat out vec4 vFrame;
out vec4 vColor;

void main()
{
    vTexel = aTexel;
    vFrame = aFrame;
    vColor = aColor;
    gl_Position = vec4(aPosition / _ListSize * 2.0 - 1.0, 0.0, 1.0);
}
