// What the shaders of a hole's ground, grass and water share.
#include "lighting.glsl"

// Distances to the fairway, the green, sand and paths.
uniform sampler2D _Borders;
// Distances to the rough and to water; openness to the sky, and to the sun.
uniform sampler2D _Shading;
// Tiling noise: fine grain, clumps, broad patches and ripples.
uniform sampler2D _Grain;
// The corner of the land that the two maps cover, and one over its size.
uniform vec4 _MapArea;
uniform vec4 _Green;
uniform vec4 _Fairway;
uniform vec4 _Rough;
uniform vec4 _Deep;
uniform vec4 _Patches;
uniform vec3 _Exposure;
uniform float _CloudShadows;

vec2 mapPoint(vec2 ground)
{
    return (ground - _MapArea.xy) * _MapArea.zw;
}

// In metres, negative inside.
vec4 distances(vec4 texel)
{
    return (texel - 0.5) * 8.0;
}

// The share of the sunlight that passing clouds let through. It varies slowly, so work it out for each vertex.
float cloudLight(vec2 ground)
{
    vec2 drifted = (ground + _Time * vec2(3.1, 1.7)) * 0.021;
    float cover = sin(drifted.x + 1.7 * sin(drifted.y * 0.8)) * sin(drifted.y + 1.3 * sin(drifted.x * 0.6));
    return 1.0 - _CloudShadows * smoothstep(0.15, 0.65, cover);
}
