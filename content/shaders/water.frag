// Pale in the shallows, mirroring the sky at low angles, with ripples, glints and a line of foam.
#include "course.glsl"

uniform vec4 _Shallows;
uniform vec4 _Water;
uniform vec4 _SkyHigh;
uniform vec4 _SkyLow;

in vec3 vWorld;
in vec2 vWater;
out vec4 fragColor;

void main()
{
    float small = texture(_Grain, vWorld.xz / 11.0 + _Time * vec2(0.011, 0.02), -1.0).a - 0.5;
    float large = texture(_Grain, vWorld.xz / vec2(67.0, 47.0) - _Time * vec2(0.004, 0.007), -1.5).a - 0.5;
    float ripple = small + large;

    float grazing = 1.0 - saturate(normalize(_CameraPosition - vWorld).y + ripple * 0.11);
    float mirror = grazing * grazing;
    mirror *= mirror;
    vec3 color = mix(_Shallows.rgb, _Water.rgb, smoothstep(0.0, 2.4, vWater.x + large * 0.3)) * (1.0 + 0.1 * ripple);
    color = mix(color, mix(_SkyHigh.rgb, _SkyLow.rgb, mirror * mirror * 0.8), 0.06 + 0.42 * mirror);

    float lapping = vWater.x + small * 0.16 + 0.04 * sin(_Time * 1.3 + large * 9.0);
    float foam = 0.6 * smoothstep(0.16, 0.06, lapping) + 0.3 * smoothstep(0.46, 0.62, ripple);
    color = applyFog(mix(color, _SkyLow.rgb * 0.4 + 0.62, foam), vWater.y);
    fragColor = vec4(mix(color, _SkyLow.rgb, 0.6 * vWater.y * vWater.y), 1.0);
}
