// An aim line with a dark rim, so that it reads over sand and sky. Chevrons run along it, or with DASHED it is broken.
#include "common.glsl"

// x: how many dashes or chevrons there are.
uniform vec4 _MainTex_Tiling;
// The line ends at _Progress, and fades out over the _Fade before that.
uniform float _Progress = 1.0;
uniform float _Fade;
// The share of the line over which it fades in.
uniform float _FadeIn;

in vec2 vUv;
in vec4 vColor;
out vec4 fragColor;

void main()
{
    float across = abs(vUv.y * 2.0 - 1.0);
    float pixel = fwidth(across);
    float along = vUv.x * _MainTex_Tiling.x - _Time * 1.2;
    float alpha = vColor.a * saturate((1.0 - across) / pixel) * saturate((_Progress - vUv.x) / max(_Fade, 0.001));
    alpha *= smoothstep(0.1 * _FadeIn, _FadeIn + 0.001, vUv.x);
#ifdef DASHED
    alpha *= 0.55 * smoothstep(0.2, 0.3, abs(fract(along) - 0.5));
    fragColor = vec4(vColor.rgb, alpha);
#else
    float chevron = smoothstep(0.0, 0.9, fract(along + across * 0.12));
    float body = saturate((0.7 - across) / pixel + 0.5);
    fragColor = mix(vec4(0.02, 0.1, 0.12, 0.55), vec4(vColor.rgb, mix(0.75, 1.0, chevron)), body) * vec4(1.0, 1.0, 1.0, alpha);
#endif
}
