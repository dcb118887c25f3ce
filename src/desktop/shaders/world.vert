layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec4 normal;
layout(location = 3) in vec4 weights; // snow, glow, sway

uniform mat4 viewProjection, toShadowMap;
uniform vec4 eye, toSun, sun, sky, equator, ground, haze;
uniform vec4 hazeRange; // start, 1 / length
uniform vec4 lightPlaces[4], lightColors[4]; // w of a place is 1 / range squared
uniform float time, shadowBias;

out vec3 shadowMap;
#ifdef WATER
out vec4 place;     // in the world; w is the haze
out vec4 paint;     // a is the glow
out vec4 ambient;   // a is the share of the sun
out vec3 fire;
#elif defined(FROST) || defined(DISSOLVE)
// The colour is changed for each pixel, and the light works on it as colour * (shade + sunward * sunlight) + glare.
out vec4 place;     // in the world; w is the snow
out vec3 paint, shade, sunward, glare;
#else
// The light is all worked out here but for the sunlight, which the pixel adds as base + sunward * sunlight.
out vec3 base, sunward;
#endif

#ifdef SNOWED
uniform vec4 snow;

// As the pixels of frost work it out, where all of the vertex lies under snow.
vec3 snowOver(vec3 ground, float height)
{
    vec3 mottled = mix(vec3(0.935, 0.96, 0.995), vec3(1.02), clamp(ground.r * 8.0 - 3.7, 0.0, 1.0));
    vec3 lying = mix(mottled, vec3(0.86, 0.9, 0.975), clamp((ground.r - ground.g) * 4.0 + 0.75, 0.0, 1.0));
    return snow.rgb * (height > 0.3 ? vec3(1.04, 1.02, 1.0) : lying);
}
#endif

void main()
{
    vec3 p = position;
    float gust = sin(time * 1.7 + p.x * 0.35 + p.z * 0.27) * weights.z;
    p.xz += gust * vec2(0.16, 0.09);
    gl_Position = viewProjection * vec4(p, 1.0);

    float hazeShare = clamp((distance(p, eye.xyz) - hazeRange.x) * hazeRange.y, 0.0, 1.0);
    vec3 around = mix(equator.rgb, normal.y > 0.0 ? sky.rgb : ground.rgb, abs(normal.y));
    float facing = max(dot(normal.xyz, toSun.xyz), 0.0);
    shadowMap = (toShadowMap * vec4(p + normal.xyz * shadowBias, 1.0)).xyz;

    vec3 firelight = vec3(0.0);
    for (int i = 0; i < 4; i++)
    {
        vec3 toLight = lightPlaces[i].xyz - p;
        float reach = max(1.0 - dot(toLight, toLight) * lightPlaces[i].w, 0.0);
        firelight += lightColors[i].rgb * (reach * reach * reach);
    }

#ifdef WATER
    place = vec4(p, hazeShare);
    paint = vec4(color.rgb, weights.y);
    ambient = vec4(around, facing);
    fire = firelight;
#else
    // Firelight tints as well as brightens, or it would only bleach what is bright already. Glowing vertices keep
    // their own colour, and the haze covers it all.
    vec3 tint = 1.0 - 0.5 * min(max(firelight.r, max(firelight.g, firelight.b)) - firelight, 0.8);
    float glow = weights.y, clear = 1.0 - hazeShare, lit = clear * (1.0 - glow);
    vec3 toShade = lit * (around * tint + 0.3 * firelight) + clear * 1.05 * glow;
    vec3 toSunward = lit * facing * tint * sun.rgb;
    vec3 toGlare = lit * 0.35 * firelight + hazeShare * haze.rgb;
    vec3 paintColor = color.rgb;
    #ifdef SNOWED
    paintColor = mix(paintColor, snowOver(paintColor, p.y), weights.x);
    #endif
    #if defined(FROST) || defined(DISSOLVE)
    place = vec4(p, weights.x);
    paint = paintColor;
    shade = toShade;
    sunward = toSunward;
    glare = toGlare;
    #else
    base = paintColor * toShade + toGlare;
    sunward = paintColor * toSunward;
    #endif
#endif
}
