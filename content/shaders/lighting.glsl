// The sun, ambient light, shadows and fog, for either stage.
#include "common.glsl"

// Points towards the sun.
uniform vec3 _SunDirection;
uniform vec3 _SunColor;
uniform vec3 _AmbientSky;
uniform vec3 _AmbientGround;
uniform vec4 _FogColor;
// Where fog starts, and one over the distance in which it thickens.
uniform vec2 _FogRange;
uniform mat4 _WorldToShadow;
// Strength, and the size of a texel in the map and in metres.
uniform vec3 _ShadowSettings;
uniform sampler2DShadow _ShadowMap;

vec3 ambientLight(vec3 normal)
{
    return mix(_AmbientGround, _AmbientSky, normal.y * 0.5 + 0.5);
}

// Scaled so that a sun of intensity 1 and the default ambient light show a surface at about its own colour.
vec3 sunLight(vec3 normal)
{
    return _SunColor * (0.65 * max(dot(normal, _SunDirection), 0.0));
}

// Best worked out for each vertex. The point is lifted so that a surface does not shadow itself.
vec3 shadowPoint(vec3 world, vec3 normal)
{
    vec3 lifted = world + (normal * 0.7 + _SunDirection * 0.3) * _ShadowSettings.z;
    return (_WorldToShadow * vec4(lifted, 1.0)).xyz;
}

// 1 in full sun and less in shadow, fading out at the edge of the map.
float sunReach(vec3 point)
{
#ifdef SHADOWS
    point.z = max(point.z, 0.0);
#ifdef SOFT_SHADOWS
    vec3 near = vec3(0.35, 0.8, 0.0) * _ShadowSettings.y;
    vec3 across = vec3(near.y, -near.x, 0.0);
    float lit = 0.25 * (texture(_ShadowMap, point + near) + texture(_ShadowMap, point - near)
        + texture(_ShadowMap, point + across) + texture(_ShadowMap, point - across));
#else
    float lit = texture(_ShadowMap, point);
#endif
    vec2 fromCentre = abs(point.xy - 0.5);
    float inside = saturate((0.5 - max(fromCentre.x, fromCentre.y)) * 50.0);
    return mix(1.0, lit, inside * _ShadowSettings.x);
#else
    return 1.0;
#endif
}

float fogAmount(vec3 world)
{
#ifdef FOG
    float depth = saturate((distance(world, _CameraPosition) - _FogRange.x) * _FogRange.y);
    return depth * (2.0 - depth) * _FogColor.a;
#else
    return 0.0;
#endif
}

vec3 applyFog(vec3 color, float amount)
{
#ifdef FOG
    return mix(color, _FogColor.rgb, amount);
#else
    return color;
#endif
}
