in float facing;

uniform vec4 tint; // a is what goes into the picture's alpha

out vec4 result;

void main()
{
    // Flat but for a little shading at the rims, which keeps the limbs apart.
    result = vec4(tint.rgb * (0.78 + 0.22 * facing), tint.a);
}
