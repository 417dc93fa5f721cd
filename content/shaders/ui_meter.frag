// The swing meter's arc of coloured bands round a pivot. SLICE draws the shaded fan under it instead.
#include "ui_common.glsl"

in vec2 vPixel;

uniform vec4 _Pivot;

// The arc's inner and outer radius, as shares of the screen's width.
uniform vec4 _Radii;

// In radians from the middle: half of the arc and of the perfect zone, then the widths of the three bands.
uniform float _Reach;
uniform float _Perfect;
uniform float _Angle1;
uniform float _Angle2;
uniform float _Angle3;

const vec3 Ink = vec3(0.03, 0.10, 0.18);

// Paints the next band outside an edge, with a dark seam between the two. Distances are in pixels.
vec3 band(vec3 inside, vec3 outside, float pastEdge, float seam)
{
    return mix(Ink, pastEdge < 0.0 ? inside : outside, saturate(abs(pastEdge) - seam * 0.5 + 0.5));
}

void main()
{
    vec2 offset = vPixel - _Pivot.xy;
    vec2 radii = _Radii.xy * _ScreenSize.x;
    float radius = length(offset);
    float angle = abs(atan(offset.x, offset.y));
    float insideEnds = (_Reach - angle) * radius;
#ifdef SLICE
    float shade = smoothstep(radii.x * 0.2, radii.x, radius) * saturate(insideEnds) * step(radius, radii.x + 1.0);
    vec4 color = vec4(angle < _Perfect ? vec3(1.0) : Ink, shade * 0.3);
#else
    float line = _ScreenSize.x / 216.0;
    vec3 fill = band(vec3(1.0), vec3(0.33, 0.84, 0.34), (angle - _Perfect) * radius, line * 0.7);
    fill = band(fill, vec3(1.0, 0.82, 0.24), (angle - _Angle1) * radius, line * 0.7);
    fill = band(fill, vec3(1.0, 0.57, 0.2), (angle - _Angle1 - _Angle2) * radius, line * 0.7);
    fill = band(fill, vec3(0.93, 0.31, 0.25), (angle - _Angle1 - _Angle2 - _Angle3) * radius, line * 0.7);
    fill *= mix(0.86, 1.04, (radius - radii.x) / (radii.y - radii.x));
    float depth = min(min(radius - radii.x, radii.y - radius), insideEnds);
    vec4 color = vec4(mix(Ink, fill, saturate(depth - line + 0.5)), saturate(depth + 0.5));
#endif
    emit(color * vColor);
}
