// The vertex colour holds bare rock, patchiness, remoteness, and height on the green.
#include "vertex.glsl"
#include "course.glsl"

out vec3 vWorld;
out vec4 vPaint;
// Sunlight, skylight and haze.
out vec3 vLight;
out vec3 vShadow;
#ifdef PLAIN
// The broad patches, smoothed to the spacing of the vertices, and the metres that a pixel spans here.
out vec4 vBroad;
out float vPixel;
#endif

void main()
{
    vWorld = aPosition;
    vPaint = aColor;
    // Scaled so that level ground shows its own colour however low the sun stands.
    float sun = max(dot(aNormal, _SunDirection), 0.0) / (0.3 + 0.58 * _SunDirection.y);
    vLight = vec3(0.46 * min(sun, 1.45) * cloudLight(vWorld.xz), 0.8 + 0.2 * aNormal.y, fogAmount(vWorld));
    vShadow = shadowPoint(vWorld, aNormal);
#ifdef PLAIN
    vBroad = textureLod(_Grain, vWorld.xz / 29.0, 5.0) - 0.5;
    vec3 toEye = _CameraPosition - vWorld;
    float eyeDistance = max(length(toEye), 0.01);
    float across = (_Lens.z > 0.5 ? 1.0 : eyeDistance) * 2.0 * _Lens.y * _ScreenSize.w;
    // A pixel spans more ground where the ground is seen edge-on.
    vPixel = 0.64 * across * (1.0 + eyeDistance / max(abs(dot(aNormal, toEye)), 0.02 * eyeDistance));
#endif
    gl_Position = worldToClip(vWorld);
}
