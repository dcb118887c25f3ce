in vec3 uv;
in vec4 tint;

uniform vec4 tiling; // xy for the body, zw for the noise
uniform float time;

out vec4 result;

void main()
{
    float flow = sin(uv.x * tiling.x * 3.0 - time * 22.0) * 0.6 + sin(uv.x * tiling.z * 7.3 - time * 35.0) * 0.4;
    float across = abs(uv.y * 2.0 - 1.0) * (1.15 + 0.15 * flow);
    float body = 1.0 - smoothstep(0.45, 1.0, across);
    float core = 1.0 - smoothstep(0.15, 0.4, across);
    result = vec4(tint.rgb * body + core * tint.a, tint.a * body * 0.8);
}
