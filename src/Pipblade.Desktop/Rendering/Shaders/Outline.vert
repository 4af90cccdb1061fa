// The mesh's far side, pushed outwards on the screen, shows round its near side as a line of even width.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;

uniform mat4 toClip;
uniform vec4 halfScreenWidthLift;

void main()
{
    vec2 halfScreen = halfScreenWidthLift.xy;
    vec4 point = toClip * vec4(position, 1.0);
    vec4 along = toClip * vec4(normal, 0.0);
    vec2 outward = (along.xy - point.xy / point.w * along.w) * halfScreen;
    // Corners that point at the viewer move less, or their triangles would fold over and show.
    float sideways = length(vec3(toClip[0].x, toClip[1].x, toClip[2].x)) * halfScreen.x;
    point.xy += outward / max(length(outward), 0.5 * sideways) * halfScreenWidthLift.z / halfScreen * point.w;
    point.z -= halfScreenWidthLift.w;
    gl_Position = point;
}
