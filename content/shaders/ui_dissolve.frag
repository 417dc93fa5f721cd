// A picture that melts away from the bottom as _Progress falls from 1 to 0.
#include "ui_common.glsl"

uniform sampler2D _MainTex;
uniform float _Progress;

void main()
{
    float left = smoothstep(0.0, 0.7, _Progress * 1.1 - 0.4 * (1.0 - vUv.y));
    emit(vec4(texture(_MainTex, vUv).rgb, left) * vColor);
}
