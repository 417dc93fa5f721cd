// A soft round shadow on a unit square.
uniform float _Opacity;

in vec2 vUv;
out vec4 fragColor;

void main()
{
    fragColor = vec4(0.02, 0.07, 0.05, _Opacity * smoothstep(0.5, 0.16, distance(vUv, vec2(0.5))));
}
