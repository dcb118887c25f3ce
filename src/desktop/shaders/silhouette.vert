layout(location = 0) in vec3 position;
layout(location = 2) in vec4 normal;
layout(location = 3) in vec4 weights; // snow, glow, sway

uniform mat4 viewProjection;
uniform vec4 eye;
uniform float time, lift;

out float facing;

void main()
{
    // Sways as the lit shader sways it, and comes a little nearer the eye, so that what only touches him hides nothing.
    vec3 p = position;
    p.xz += sin(time * 1.7 + p.x * 0.35 + p.z * 0.27) * weights.z * vec2(0.16, 0.09);
    vec3 towardsEye = normalize(eye.xyz - p);
    gl_Position = viewProjection * vec4(p + towardsEye * lift, 1.0);
    facing = max(dot(normal.xyz, towardsEye), 0.0);
}
