// Matt and lit at the vertices; with GLOSSY, lit at each pixel and with a highlight.
#include "surface.glsl"
#include "lighting.glsl"

uniform vec3 _Emission;
uniform float _Gloss;

in vec3 vWorld;
in vec3 vNormal;
in vec3 vAmbient;
in vec3 vSun;
in vec3 vShadow;
in float vFog;

void main()
{
    vec4 surface = surfaceColor();
    float sun = sunReach(vShadow);
#ifdef GLOSSY
    vec3 normal = normalize(vNormal);
    vec3 toEye = _Lens.z > 0.5 ? -_CameraForward : normalize(_CameraPosition - vWorld);
    float glint = pow(saturate(dot(normal, normalize(toEye + _SunDirection))), 8.0 + 120.0 * _Gloss);
    vec3 color = surface.rgb * (ambientLight(normal) + sunLight(normal) * sun) + _SunColor * (glint * _Gloss * sun);
#else
    vec3 color = surface.rgb * (vAmbient + vSun * sun);
#endif
    fragColor = vec4(applyFog(color + _Emission, vFog), surface.a);
}
