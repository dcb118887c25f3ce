in vec3 uv;
in vec4 tint;

uniform sampler2D picture;
uniform vec4 texel; // the size of one

out vec4 result;

const vec3 weights = vec3(0.3, 0.55, 0.15);

vec3 pixel(ivec2 at, ivec2 last)
{
    return texelFetch(picture, clamp(at, ivec2(0), last), 0).rgb;
}

// Finds the direction of an edge from the four corners of a pixel, and blurs along it. A corner is the mean of the
// four pixels that meet there, so the eight pixels around this one tell all four; one read of each is far cheaper
// than filtering four times over without a graphics card. The blur takes the picture a little way to either side
// along the edge, where it would be filtered from this pixel and three of those around it, and so is mixed from them
// here instead of read twice more.
void main()
{
    ivec2 at = ivec2(uv.xy / texel.xy), last = textureSize(picture, 0) - 1;
    vec3 lowLeft = pixel(at + ivec2(-1, -1), last), low = pixel(at + ivec2(0, -1), last);
    vec3 lowRight = pixel(at + ivec2(1, -1), last), left = pixel(at + ivec2(-1, 0), last);
    vec3 right = pixel(at + ivec2(1, 0), last), highLeft = pixel(at + ivec2(-1, 1), last);
    vec3 high = pixel(at + ivec2(0, 1), last), highRight = pixel(at + ivec2(1, 1), last);
    vec3 middle = pixel(at, last);
    vec2 along = vec2(
        dot(highLeft + 2.0 * high + highRight - lowLeft - 2.0 * low - lowRight, weights),
        dot(lowLeft + 2.0 * left + highLeft - lowRight - 2.0 * right - highRight, weights)) * 0.25;
    vec2 size = abs(along);
    along = along / (min(size.x, size.y) * 1.5 + max(size.x, size.y) * 0.55 + 0.03) * 0.62;

    // Towards the side that the edge runs to, and away from it.
    bvec2 ahead = greaterThanEqual(along, vec2(0.0));
    vec2 share = min(abs(along), vec2(1.0));
    vec3 across = ahead.x ? right : left, back = ahead.x ? left : right;
    vec3 up = ahead.y ? high : low, down = ahead.y ? low : high;
    vec3 corner = ahead.y ? (ahead.x ? highRight : highLeft) : (ahead.x ? lowRight : lowLeft);
    vec3 opposite = ahead.y ? (ahead.x ? lowLeft : lowRight) : (ahead.x ? highLeft : highRight);
    vec3 forward = mix(mix(middle, across, share.x), mix(up, corner, share.x), share.y);
    vec3 backward = mix(mix(middle, back, share.x), mix(down, opposite, share.x), share.y);
    result = vec4((forward + backward) * 0.5, 1.0);
}
