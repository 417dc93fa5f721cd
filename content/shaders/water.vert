#include "vertex.glsl"
#include "lighting.glsl"

out vec3 vWorld;
// Depth and haze.
out vec2 vWater;

void main()
{
    vWorld = aPosition;
    vWater = vec2(aUv.x, fogAmount(vWorld));
    gl_Position = worldToClip(vWorld);
}
