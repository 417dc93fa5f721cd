// The pin and, with CLOTH, its flag. Both grow with distance, so that they can be made out from the tee.
#include "vertex.glsl"
#include "lighting.glsl"

// From 0, a breath, to 1, a gale.
uniform float _Flutter = 0.4;

out vec3 vColor;

void main()
{
    float away = distance(worldPoint(vec3(0.0)), _CameraPosition);
    vec3 local = aPosition;
#ifdef CLOTH
    float phase = aUv.x * 7.5 - _Time * (4.0 + 7.0 * _Flutter) + aUv.y * 1.2;
    local.x += sin(phase) * 0.085 * aUv.x;
    local.y -= aUv.x * aUv.x * 0.2 * (1.0 - _Flutter);
    vec3 light = vec3(0.98 + 0.17 * cos(phase));
#else
    local.xz *= clamp(away / 13.0, 1.0, 7.0);
    vec3 light = ambientLight(aNormal) + 0.2 + sunLight(aNormal);
#endif
    vec3 world = worldPoint(local * clamp(away / 70.0, 1.0, 3.2));
    vColor = applyFog(aColor.rgb * light, fogAmount(world) * 0.5);
    gl_Position = worldToClip(world);
}
