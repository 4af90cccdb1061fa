// Light is worked out for each corner, not each pixel: bevels have corners enough, and a software renderer stays fast.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;

uniform mat4 toClip;
uniform mat4 normalsToLight;
uniform vec4 uvArea;
uniform vec4 toViewer;
uniform vec4 toSun;
uniform vec4 sun;
uniform vec4 sky;
uniform vec4 equator;
uniform vec4 ground;
uniform vec4 color;
uniform vec4 shade;
uniform vec4 rim;
uniform vec4 emission;
uniform vec4 glossMetalLitCover;
uniform vec4 greyFlash;

centroid out vec2 texel;
out vec4 light;
out vec3 shine;

void main()
{
    gl_Position = toClip * vec4(position, 1.0);
#ifndef DEPTHS_ONLY
    texel = uvArea.xy + uv * uvArea.zw;

    vec3 n = normalize(mat3(normalsToLight) * normal);
    float sunlit = smoothstep(0.3, 0.8, dot(n, toSun.xyz));
    vec3 ambient = mix(equator.rgb, n.y > 0.0 ? sky.rgb : ground.rgb, abs(n.y));
    vec3 diffuse = (ambient + sun.rgb * sunlit) * mix(shade.rgb, vec3(1.0), sunlit);

    vec3 mirrored = reflect(-toViewer.xyz, n);
    float band = sin(5.0 * dot(mirrored, toSun.xyz) + 2.0 * mirrored.x - 2.0);
    diffuse *= 1.0 + 0.22 * glossMetalLitCover.y * band;

    float highlight = smoothstep(0.965, 1.0, dot(n, normalize(toSun.xyz + vec3(-0.55, 0.0, 0.0) + 0.3 * toViewer.xyz)));
    float edge = 1.0 - max(dot(n, toViewer.xyz), 0.0);
    vec3 added = vec3(0.6 * glossMetalLitCover.x * highlight) + rim.rgb * rim.a * edge * edge;

    vec3 base = color.rgb * mix(vec3(1.0), diffuse, glossMetalLitCover.z);
    added = added * glossMetalLitCover.z + emission.rgb * emission.a;
    light = vec4(base * (1.0 - greyFlash.y), glossMetalLitCover.w) * color.a;
    shine = mix(added, vec3(1.0), greyFlash.y) * color.a;
#endif
}
