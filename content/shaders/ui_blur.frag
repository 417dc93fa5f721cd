// A picture blurred over a disc, whose radius is a fraction of the picture's height.
#include "ui_common.glsl"

uniform sampler2D _MainTex;
uniform float radius;

const vec2 Taps[6] = vec2[](
    vec2(0.97, 0.26), vec2(-0.71, 0.71), vec2(-0.26, -0.97), vec2(0.12, 0.44), vec2(-0.44, -0.12), vec2(0.32, -0.32));

void main()
{
    vec2 size = vec2(textureSize(_MainTex, 0));
    vec2 reach = radius * vec2(size.y / size.x, 1.0);
    vec3 sum = vec3(0.0);
    for (int i = 0; i < Taps.length(); i++)
    {
        sum += texture(_MainTex, vUv + Taps[i] * reach).rgb;
    }

    emit(vColor * vec4(sum / float(Taps.length()), 1.0));
}
