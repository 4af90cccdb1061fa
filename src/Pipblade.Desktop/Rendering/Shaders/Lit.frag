uniform sampler2D sheet;
uniform vec4 greyFlash;

centroid in vec2 texel;
in vec4 light;
in vec3 shine;
out vec4 result;

void main()
{
#ifdef DEPTHS_ONLY
    result = vec4(0.0);
#else
#ifdef TEXTURED
    vec4 surface = texture(sheet, texel);
#else
    vec4 surface = vec4(1.0);
#endif
    vec3 rgb = surface.rgb * light.rgb + shine * surface.a;
    result = vec4(mix(rgb, vec3(dot(rgb, vec3(0.3, 0.59, 0.11))), greyFlash.x), surface.a * light.a);
#endif
}
