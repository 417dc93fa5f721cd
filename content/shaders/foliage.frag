uniform sampler2D _MainTex;

in vec2 vUv;
in vec3 vColor;
in vec3 vBlossom;
in vec3 vHaze;
out vec4 fragColor;

void main()
{
    vec4 cutout = texture(_MainTex, vUv);
    if (cutout.a < 0.45)
    {
        discard;
    }

    fragColor = vec4(mix(vColor, vBlossom, cutout.g) * cutout.r + vHaze, 1.0);
}
