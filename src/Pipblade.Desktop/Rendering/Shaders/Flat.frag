uniform sampler2D sheet;

#ifdef SAMPLED
centroid in vec2 texel;
#endif
in vec2 centreTexel;
in vec4 tint;
flat in vec3 greyHueFlash;
out vec4 result;

void main()
{
#ifdef PLAIN
    // Every texel of the plain white raster is 1.
    vec4 color = vec4(1.0);
#elif defined(SHRUNK_THIRDS)
    // A pixel over a picture of 1.5 samples a side covers one whole sample and half of the next along each side: one
    // filtered read, moved a third of the way between the two, weighs them as the pixel covers them.
    vec2 size = vec2(textureSize(sheet, 0));
    vec2 at = centreTexel * size;
    vec4 color = texture(sheet, (floor(at) + 0.5 + (fract(at) - 0.5) * (4.0 / 3.0)) / size);
#elif defined(SAMPLED)
    // The centroid alone would nick straight edges along each quad's diagonal, so it only bounds how far the centre strays.
    vec2 reach = 0.5 / vec2(textureSize(sheet, 0));
    vec4 color = texture(sheet, clamp(centreTexel, texel - reach, texel + reach));
#else
    // One sample a pixel lies at its centre, which the centroid would be too.
    vec4 color = texture(sheet, centreTexel);
#endif
#ifdef FILTERED
    // A batch with one filtered picture in it is drawn with filters for all: the rest, whose filters are the same over
    // the whole triangle, skip them.
    if (greyHueFlash != vec3(0.0))
    {
        const vec3 greyAxis = vec3(0.57735);
        float turn = greyHueFlash.y * 6.28319;
        vec3 rgb =
            mix(greyAxis * dot(greyAxis, color.rgb), color.rgb, cos(turn)) + cross(greyAxis, color.rgb) * sin(turn);
        rgb = mix(rgb, vec3(dot(rgb, vec3(0.3, 0.59, 0.11))), greyHueFlash.x);
        color.rgb = mix(clamp(rgb, 0.0, color.a), color.aaa, greyHueFlash.z);
    }
#endif
    result = color * tint;
}
