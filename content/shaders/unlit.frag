#include "surface.glsl"
#include "lighting.glsl"

in float vFog;

void main()
{
    vec4 surface = surfaceColor();
    fragColor = vec4(applyFog(surface.rgb, vFog), surface.a);
}
