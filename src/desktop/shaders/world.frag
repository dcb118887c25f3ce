in vec3 shadowMap;
#ifdef WATER
in vec4 place, paint, ambient;
in vec3 fire;
#elif defined(FROST) || defined(DISSOLVE)
in vec4 place;
in vec3 paint, shade, sunward, glare;
#else
in vec3 base, sunward;
#endif

uniform sampler2DShadow shadows;
uniform vec4 sun, haze, snow;
uniform vec4 circleX, circleZ, circleRadius;
uniform float time, shadowTexel;

out vec4 result;

float sunlight()
{
#ifdef SOFT_SHADOWS
    vec3 one = vec3(1.0, 0.4, 0.0) * shadowTexel, other = vec3(-0.4, 1.0, 0.0) * shadowTexel;
    return 0.25 * (texture(shadows, shadowMap.xyz + one) + texture(shadows, shadowMap.xyz - one)
        + texture(shadows, shadowMap.xyz + other) + texture(shadows, shadowMap.xyz - other));
#else
    return texture(shadows, shadowMap.xyz);
#endif
}

// A smooth wave from -1 to 1 with period 1; far cheaper than a sine without a graphics card.
vec2 wave(vec2 phase)
{
    vec2 t = abs(fract(phase) * 2.0 - 1.0);
    return t * t * (6.0 - 4.0 * t) - 1.0;
}

#if defined(FROST) || defined(DISSOLVE)
// How far inside the nearest cut-out circle this lies, with a wavering edge.
float depthInCircles()
{
    vec4 x = circleX - place.x, z = circleZ - place.z;
    vec4 depths = circleRadius - sqrt(x * x + z * z);
    float depth = max(max(depths.x, depths.y), max(depths.z, depths.w));
    vec2 waver = wave(place.xz * 0.14 + place.zx * vec2(0.052, -0.071));
    return depth + (waver.x + waver.y) * 0.15;
}

// Snow keeps a trace of the ground beneath it: it is mottled over grass and trodden over earth. Above it, it is fresh.
vec3 snowOver(vec3 ground)
{
    vec3 mottled = mix(vec3(0.935, 0.96, 0.995), vec3(1.02), clamp(ground.r * 8.0 - 3.7, 0.0, 1.0));
    vec3 lying = mix(mottled, vec3(0.86, 0.9, 0.975), clamp((ground.r - ground.g) * 4.0 + 0.75, 0.0, 1.0));
    return snow.rgb * (place.y > 0.3 ? vec3(1.04, 1.02, 1.0) : lying);
}
#endif

void main()
{
#ifdef WATER
    vec3 color = paint.rgb;
    vec2 swell = wave(place.zx * 0.09 + time * vec2(0.11, -0.08));
    vec2 ripple = wave(place.xz * vec2(0.13, 0.21) + swell * 0.24 + time * vec2(0.05, 0.09));
    float crest = ripple.x * 0.45 + ripple.y * 0.55 + swell.x * swell.y * 0.25;
    color *= 1.0 + smoothstep(0.1, 0.16, crest) * 0.06;
    color += smoothstep(0.9, 0.96, crest) * 0.17;
    float surf = paint.a + wave(vec2(time * 0.22)).x * 0.08 + crest * 0.07;
    color = mix(color, vec3(1.0), smoothstep(0.2, 0.24, surf) * 0.22 + smoothstep(0.58, 0.62, surf) * 0.66);
    float glow = 0.3;
    vec3 light = ambient.rgb + sun.rgb * (ambient.a * sunlight());
    vec3 tint = 1.0 - 0.5 * min(max(fire.r, max(fire.g, fire.b)) - fire, 0.8);
    vec3 lit = mix(color * light * tint + fire * (0.35 + 0.3 * color), color * 1.05, glow);
    result = vec4(mix(lit, haze.rgb, place.w), 1.0);
#elif defined(FROST) || defined(DISSOLVE)
    vec3 color = paint;
    #ifdef DISSOLVE
    float depth = depthInCircles();
    if (depth > 0.0)
        discard;
    color = mix(color, vec3(1.0), smoothstep(-0.5, 0.0, depth));
    #endif
    #ifdef FROST
    #ifndef DISSOLVE
    float depth = depthInCircles();
    #endif
    float snowy = place.w;
    vec3 drift = snowOver(color);
    color *= 1.0 - snowy * 0.2 * clamp(1.0 - depth * 1.6, 0.0, 1.0) * step(0.0, depth);
    color = mix(color, drift, snowy * clamp(0.5 - depth * 9.0, 0.0, 1.0));
    #endif
    result = vec4(color * (shade + sunward * sunlight()) + glare, 1.0);
#else
    // A place without frost, and a shader that cuts nothing away, shades with what the vertices worked out: a driver
    // without a graphics card does each pixel's arithmetic on the processor.
    result = vec4(base + sunward * sunlight(), 1.0);
#endif
}
