// Stars and the moon bring their own colour; clouds bring black and take the sky's.
uniform sampler2D _MainTex;
uniform vec4 _Lit;
uniform vec4 _Shaded;

in vec2 vUv;
in vec4 vColor;
out vec4 fragColor;

void main()
{
    vec4 cloud = texture(_MainTex, vUv);
    fragColor = vec4(max(mix(_Shaded.rgb, _Lit.rgb, cloud.r), vColor.rgb), cloud.a * vColor.a);
}
