// A gradient with the sun's glow. A main texture is laid over it as a panorama, by its alpha.
#include "lighting.glsl"

uniform vec3 _Zenith;
uniform vec3 _Horizon;
uniform sampler2D _MainTex;

in vec3 vDirection;
out vec4 fragColor;

void main()
{
    vec3 direction = normalize(vDirection);
    float low = 1.0 - saturate(direction.y);
    low *= low;
    vec3 color = mix(_Zenith, _Horizon, low * low);

    float toSun = saturate(dot(direction, _SunDirection));
    color += _SunColor * (0.002 / (1.004 - toSun));
#ifdef HAS_MAIN_TEX
    vec2 uv = vec2(atan(direction.x, direction.z) * 0.159155, asin(direction.y) * 0.31831) + 0.5;
    vec4 picture = textureLod(_MainTex, uv, 0.0);
    color = mix(color, picture.rgb, picture.a);
#endif
    fragColor = vec4(color, 1.0);
}
