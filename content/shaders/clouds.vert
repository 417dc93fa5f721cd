// Cards on the sky, which stay at the far plane wherever the camera goes and drift slowly round it.
#include "vertex.glsl"

out vec2 vUv;
out vec4 vColor;

void main()
{
    float turn = _Time * 0.0016 * (1.0 - aColor.r);
    vec3 direction = aPosition / 100.0;
    direction.xz = mat2(cos(turn), -sin(turn), sin(turn), cos(turn)) * direction.xz;
    vUv = aUv;
    vColor = aColor;
    gl_Position = worldToClip(_CameraPosition + direction);
    gl_Position.z = _Lens.w * gl_Position.w;
}
