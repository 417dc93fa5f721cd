// Used by every shader that has no vertex file of its own. Outputs that a fragment shader does not read cost nothing.
#include "vertex.glsl"
#include "lighting.glsl"

uniform vec4 _Color;
uniform vec4 _MainTex_Tiling;

out vec2 vUv;
out vec4 vColor;
out vec3 vWorld;
out vec3 vNormal;
out vec3 vAmbient;
out vec3 vSun;
out vec3 vShadow;
out float vFog;

void main()
{
    vWorld = worldPoint(aPosition);
    vNormal = worldNormal(aNormal);
    vUv = aUv * _MainTex_Tiling.xy + _MainTex_Tiling.zw;
    vColor = aColor * aInstanceColor * _Color;
    vAmbient = ambientLight(vNormal);
    vSun = sunLight(vNormal);
    vShadow = shadowPoint(vWorld, vNormal);
    vFog = fogAmount(vWorld);
    gl_Position = worldToClip(vWorld);
}
