layout(location = 0) in vec4 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 filters;

#ifdef SAMPLED
// With multisampling, a pixel's centre can lie outside the triangle, and so on a neighbour in the atlas.
centroid out vec2 texel;
#endif
out vec2 centreTexel;
out vec4 tint;
flat out vec3 greyHueFlash;

void main()
{
    gl_Position = position;
#ifdef SAMPLED
    texel = uv;
#endif
    centreTexel = uv;
    tint = color;
    greyHueFlash = filters.xyz;
}
