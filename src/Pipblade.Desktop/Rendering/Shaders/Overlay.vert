// A coat over a mesh, placed by where each corner lies in the mesh's own box.
layout(location = 0) in vec3 position;

uniform mat4 toClip;
uniform vec4 _LocalBoundsMinimum;
uniform vec4 _LocalBoundsMaximum;

// 0 at the box's lowest corner and 1 at its highest, on each axis.
out vec3 inBox;

void main()
{
    gl_Position = toClip * vec4(position, 1.0);
    vec3 span = _LocalBoundsMaximum.xyz - _LocalBoundsMinimum.xyz;
    inBox = (position - _LocalBoundsMinimum.xyz) / max(span, vec3(1e-5));
}
