#include "vertex.glsl"
#include "lighting.glsl"

uniform vec4 _Color;

out vec3 vLocal;
out vec3 vWorld;
out vec3 vNormal;
out vec4 vColor;
out vec3 vShadow;

void main()
{
    vLocal = aPosition;
    vWorld = worldPoint(aPosition);
    vNormal = worldNormal(aNormal);
    vColor = _Color;
    vShadow = shadowPoint(vWorld, vNormal);
    gl_Position = worldToClip(vWorld);
}
