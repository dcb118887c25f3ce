in vec3 uv;
in vec4 tint;

uniform vec4 startColor, endColor, borderColor;
uniform float fill, borderSize;

out vec4 result;

void main()
{
    float filled = 1.0 - smoothstep(fill - 0.01, fill, uv.y);
    float front = filled * smoothstep(fill - 0.25, fill, uv.y);
    vec4 color = mix(startColor, endColor, filled * (0.7 + 0.3 * front));
    float border = smoothstep(1.0 - borderSize - 0.01, 1.0 - borderSize, uv.y);
    color = mix(color, borderColor, border);
    result = tint * vec4(color.rgb * color.a, color.a);
}
