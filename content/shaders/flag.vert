// The pin and, with CLOTH, its flag. Both grow with distance, so that they can be made out from the tee.
#include "vertex.glsl"
#include "lighting.glsl"

// From 0, a breath, to 1, a gale.
uniform float _Flutter = 0.4;
// With FLAT, the shape is laid along the sunlight onto the green, a plane of this normal and offset, as its own shadow.
uniform vec4 _GreenPlane;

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
    local.xz *= clamp(away / 10.0, 1.0, 6.0);
    vec3 light = ambientLight(aNormal) + 0.2 + sunLight(aNormal);
#endif
    vec3 world = worldPoint(local * clamp(away / 70.0, 1.0, 3.2));
    vColor = applyFog(aColor.rgb * light, fogAmount(world) * 0.5);
#ifdef FLAT
    world.y -= min(local.y, 0.0);
    world -= _SunDirection * ((dot(vec4(world, 1.0), _GreenPlane) - 0.004) / dot(_SunDirection, _GreenPlane.xyz));
    world = mix(world, _CameraPosition, 0.04);
    vColor = vec3(0.74, 0.79, 0.86) + 0.3 * saturate(away / 70.0);
#endif
    gl_Position = worldToClip(world);
}
