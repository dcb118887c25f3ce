in vec3 uv;
in vec4 tint;

uniform vec4 startColor, endColor, borderColor;
uniform float fill, borderPixels;
uniform int isRound;

out vec4 result;

// How many pixels it is to where the value reaches the edge.
float pixelsTo(float edge, float value)
{
    return (edge - value) / max(length(vec2(dFdx(value), dFdy(value))), 1e-5);
}

void main()
{
    float along = isRound == 1 ? length(uv.xy - 0.5) * 2.0 : uv.y;
    float toSides = min(min(pixelsTo(1.0, uv.x), pixelsTo(0.0, -uv.x)), pixelsTo(0.0, -uv.y));
    float toEdge = min(pixelsTo(1.0, along), isRound == 1 ? 100.0 : toSides);
    float filled = clamp(pixelsTo(fill, along), 0.0, 1.0) * mix(0.65, 1.0, smoothstep(fill - 0.3, fill, along));
    vec4 color = mix(mix(startColor, endColor, filled), borderColor, clamp(borderPixels + 1.0 - toEdge, 0.0, 1.0));
    result = tint * vec4(color.rgb, 1.0) * color.a * clamp(toEdge, 0.0, 1.0);
}
