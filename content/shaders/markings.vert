// Drawn a little towards the eye, so that it wins over the ground that it repeats.
#include "vertex.glsl"

out vec2 vGround;

void main()
{
    vGround = aPosition.xz;
    gl_Position = worldToClip(mix(aPosition, _CameraPosition, 0.002));
}
