layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec4 normal;
layout(location = 3) in vec4 weights; // snow, glow, sway

uniform mat4 viewProjection, toShadowMap;
uniform vec4 eye, toSun, sky, equator, ground;
uniform vec4 hazeRange; // start, 1 / length
uniform vec4 lightPlaces[4], lightColors[4]; // w of a place is 1 / range squared
uniform float time, shadowBias;

out vec4 place;     // in the world; w is the haze
out vec4 paint;     // a is the snow
out vec4 ambient;   // a is the share of the sun
out vec4 shadowMap; // w is the glow
out vec3 fire;

void main()
{
    vec3 p = position;
    float gust = sin(time * 1.7 + p.x * 0.35 + p.z * 0.27) * weights.z;
    p.xz += gust * vec2(0.16, 0.09);
    gl_Position = viewProjection * vec4(p, 1.0);

    float haze = clamp((distance(p, eye.xyz) - hazeRange.x) * hazeRange.y, 0.0, 1.0);
    place = vec4(p, haze);
    paint = vec4(color.rgb, weights.x);
    vec3 around = mix(equator.rgb, normal.y > 0.0 ? sky.rgb : ground.rgb, abs(normal.y));
    ambient = vec4(around, max(dot(normal.xyz, toSun.xyz), 0.0));
    shadowMap = vec4((toShadowMap * vec4(p + normal.xyz * shadowBias, 1.0)).xyz, weights.y);

    fire = vec3(0.0);
    for (int i = 0; i < 4; i++)
    {
        vec3 toLight = lightPlaces[i].xyz - p;
        float reach = max(1.0 - dot(toLight, toLight) * lightPlaces[i].w, 0.0);
        fire += lightColors[i].rgb * (reach * reach * reach);
    }
}
