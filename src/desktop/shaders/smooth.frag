in vec3 uv;
in vec4 tint;

uniform sampler2D picture;
uniform vec4 texel; // the size of one

out vec4 result;

// Finds the direction of an edge from the four corners of a pixel, and blurs along it.
void main()
{
    const vec3 weights = vec3(0.3, 0.55, 0.15);
    vec2 corner = texel.xy * 0.5;
    float lowLeft = dot(texture(picture, uv.xy - corner).rgb, weights);
    float highRight = dot(texture(picture, uv.xy + corner).rgb, weights);
    float highLeft = dot(texture(picture, uv.xy + vec2(-corner.x, corner.y)).rgb, weights);
    float lowRight = dot(texture(picture, uv.xy + vec2(corner.x, -corner.y)).rgb, weights);
    vec2 along = vec2(highLeft + highRight - lowLeft - lowRight, lowLeft + highLeft - lowRight - highRight);
    vec2 size = abs(along);
    along = along / (min(size.x, size.y) * 1.5 + max(size.x, size.y) * 0.55 + 0.03) * 0.62 * texel.xy;
    result = vec4((texture(picture, uv.xy - along).rgb + texture(picture, uv.xy + along).rgb) * 0.5, 1.0);
}
