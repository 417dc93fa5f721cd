// For the fragment shader of any interface graphic, which ends by calling emit.
#include "common.glsl"

in vec2 vUv;
in vec4 vColor;
out vec4 fragColor;

// The signed distance to a rounded box's outline, from the signed distances to its two nearest sides.
float boxDistance(vec2 toSides, float radius)
{
    vec2 corner = toSides + radius;
    return length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - radius;
}

#ifdef CLIPPED
uniform vec4 _Clips[6];
in vec4 vClip;

float maskCoverage(vec2 point, float radius, float pixelsPerUnit, vec4 extent)
{
    vec2 toSides = abs(point) - extent.xy;
    vec2 fade = clamp(-toSides * extent.zw, 0.0, 1.0);
    return saturate(0.5 - boxDistance(toSides, radius) * pixelsPerUnit) * fade.x * fade.y;
}
#endif

void emit(vec4 color)
{
#ifdef CLIPPED
    color.a *= maskCoverage(vClip.xy, _Clips[0].w, _Clips[1].w, _Clips[2]);
    color.a *= maskCoverage(vClip.zw, _Clips[3].w, _Clips[4].w, _Clips[5]);
#endif
    fragColor = color;
}
