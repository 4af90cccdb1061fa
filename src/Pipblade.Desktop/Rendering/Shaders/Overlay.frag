// Bands of light that run along one axis of the box and fade in along another. Each axis is a keyword, so that every
// pair is a variant of its own and costs nothing to choose.
uniform vec4 color;
uniform vec4 bandsCover;
uniform vec4 greyFlash;

in vec3 inBox;
out vec4 result;

void main()
{
#if defined(_GRADIENT_AXIS_Z)
    float along = inBox.z;
#elif defined(_GRADIENT_AXIS_Y)
    float along = inBox.y;
#else
    float along = inBox.x;
#endif
#if defined(_UV_DIRECTION_Z)
    float across = inBox.z;
#elif defined(_UV_DIRECTION_Y)
    float across = inBox.y;
#else
    float across = inBox.x;
#endif
    float band = smoothstep(0.2, 1.0, 0.5 + 0.5 * cos(6.2831853 * (across * bandsCover.x - bandsCover.y)));
    float strength = clamp(along, 0.0, 1.0) * (0.3 + 0.7 * band) * color.a;
    vec3 rgb = mix(color.rgb, vec3(dot(color.rgb, vec3(0.3, 0.59, 0.11))), greyFlash.x);
    result = vec4(mix(rgb, vec3(1.0), greyFlash.y) * strength, strength * bandsCover.z);
}
