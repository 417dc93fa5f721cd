// Positions arrive in the root canvas's space, which is also where masks are described.
#include "vertex.glsl"

out vec2 vUv;
out vec4 vColor;
flat out vec4 vPaint;

#ifdef CLIPPED
// Three vectors for each of two masks: two rows of the map into its space (w: radius, pixels per unit), then its half size
// and one over its softness.
uniform vec4 _Clips[6];
out vec4 vClip;
#endif

void main()
{
    vUv = aUv;
    vColor = aColor;
    vPaint = aExtra0;
#ifdef CLIPPED
    vec3 point = vec3(aPosition.xy, 1.0);
    vClip = vec4(dot(_Clips[0].xyz, point), dot(_Clips[1].xyz, point), dot(_Clips[3].xyz, point), dot(_Clips[4].xyz, point));
#endif
    gl_Position = worldToClip(worldPoint(aPosition));
}
