// Soft specks of grit, thicker toward the edges of the picture.
#include "surface.glsl"

uniform vec4 _TintColor;

float specks(vec2 point)
{
    vec2 cell = floor(point);
    vec3 random = fract(sin(dot(cell, vec2(127.1, 311.7)) + vec3(0.0, 1.7, 4.3)) * 43758.5453);
    float reach = length(point - cell - 0.3 - 0.4 * random.xy);
    return (1.0 - smoothstep(0.0, 0.01 + 0.29 * random.z, reach)) * step(0.45, random.z);
}

void main()
{
    float grit = max(specks(vUv * 9.0), specks(vUv * 23.0 + 40.0));
    fragColor = vec4(_TintColor.rgb, _TintColor.a * grit * smoothstep(0.05, 0.4, length(vUv - 0.5)));
}
