in vec3 uv;
in vec4 tint;

uniform sampler2D picture;
uniform vec4 texel; // the size of one

out vec4 result;

const vec3 weights = vec3(0.3, 0.55, 0.15);

float brightness(ivec2 at, ivec2 last)
{
    return dot(texelFetch(picture, clamp(at, ivec2(0), last), 0).rgb, weights);
}

// Finds the direction of an edge from the four corners of a pixel, and blurs along it. A corner is the mean of the
// four pixels that meet there, so the eight pixels around this one tell all four; one read of each is far cheaper
// than filtering four times over without a graphics card.
void main()
{
    ivec2 at = ivec2(uv.xy / texel.xy), last = textureSize(picture, 0) - 1;
    float lowLeft = brightness(at + ivec2(-1, -1), last), low = brightness(at + ivec2(0, -1), last);
    float lowRight = brightness(at + ivec2(1, -1), last), left = brightness(at + ivec2(-1, 0), last);
    float right = brightness(at + ivec2(1, 0), last), highLeft = brightness(at + ivec2(-1, 1), last);
    float high = brightness(at + ivec2(0, 1), last), highRight = brightness(at + ivec2(1, 1), last);
    vec2 along = vec2(
        highLeft + 2.0 * high + highRight - lowLeft - 2.0 * low - lowRight,
        lowLeft + 2.0 * left + highLeft - lowRight - 2.0 * right - highRight) * 0.25;
    vec2 size = abs(along);
    along = along / (min(size.x, size.y) * 1.5 + max(size.x, size.y) * 0.55 + 0.03) * 0.62 * texel.xy;
    result = vec4((texture(picture, uv.xy - along).rgb + texture(picture, uv.xy + along).rgb) * 0.5, 1.0);
}
