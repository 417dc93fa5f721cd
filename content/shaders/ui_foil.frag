// A foil wrapper, with two bands of light that sweep across it now and then. It can be flashed white.
#include "ui_common.glsl"

uniform sampler2D _MainTex;
uniform float whiteness;

float band(float offset, float width)
{
    return 1.0 - smoothstep(0.0, width, abs(offset));
}

void main()
{
    vec4 texel = texture(_MainTex, vUv);
    float offset = vUv.x * 0.7 - vUv.y * 0.6 + 1.0 - fract(_Time * 0.38) * 3.0;
    float sheen = 0.45 * band(offset, 0.13) + 0.3 * band(offset + 0.2, 0.04);
    emit(vColor * vec4(mix(texel.rgb, vec3(1.0), max(sheen, whiteness)), texel.a));
}
