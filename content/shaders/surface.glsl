// The colour of a stock fragment shader's surface, before lighting.
uniform sampler2D _MainTex;
uniform float _Cutoff;

in vec2 vUv;
in vec4 vColor;
out vec4 fragColor;

vec4 surfaceColor()
{
    vec4 color = vColor;
#ifdef HAS_MAIN_TEX
    color *= texture(_MainTex, vUv);
#endif
#ifdef ALPHA_TEST
    if (color.a < _Cutoff)
    {
        discard;
    }
#endif
    return color;
}
