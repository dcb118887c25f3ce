layout(location = 0) in vec3 position;
layout(location = 1) in vec3 texel; // u, v, and for a glyph the distance at which its edge lies
layout(location = 2) in vec4 color; // premultiplied

uniform mat4 viewProjection;

out vec3 uv;
out vec4 tint;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    uv = texel;
    tint = color;
}
