// The vertex colour holds bare rock, patchiness, remoteness, and height on the green.
#include "vertex.glsl"
#include "course.glsl"

out vec3 vWorld;
out vec4 vPaint;
// Sunlight, skylight and haze.
out vec3 vLight;
out vec3 vShadow;

void main()
{
    vWorld = aPosition;
    vPaint = aColor;
    // Scaled so that level ground shows its own colour however low the sun stands.
    float sun = max(dot(aNormal, _SunDirection), 0.0) / (0.3 + 0.58 * _SunDirection.y);
    vLight = vec3(0.46 * min(sun, 1.45) * cloudLight(vWorld.xz), 0.8 + 0.2 * aNormal.y, fogAmount(vWorld));
    vShadow = shadowPoint(vWorld, aNormal);
    gl_Position = worldToClip(vWorld);
}
