in vec3 uv;
in vec4 tint;

uniform sampler2D picture;

out vec4 result;

void main()
{
    vec4 texel = texture(picture, uv.xy);
    float perPixel = max(length(vec2(dFdx(texel.a), dFdy(texel.a))), 0.002);
    float ink = clamp((texel.a - uv.z) / perPixel + 0.5, 0.0, 1.0) * step(0.004, texel.a);
    result = tint * (uv.z > 0.0 ? vec4(ink) : texel);
}
