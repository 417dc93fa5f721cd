// Covers the view at the far plane, and passes on the direction in which each pixel looks.
#include "vertex.glsl"

out vec3 vDirection;

void main()
{
    vec2 spread = aPosition.xy * (_Lens.z > 0.5 ? vec2(0.0) : _Lens.xy);
    vDirection = _CameraForward + _CameraRight * spread.x + _CameraUp * spread.y;
    gl_Position = vec4(aPosition.xy, _Lens.w, 1.0);
}
