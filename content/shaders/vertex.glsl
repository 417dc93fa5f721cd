// The inputs of a vertex shader, and their way into the world.
#include "common.glsl"

in vec3 aPosition;
in vec3 aNormal;
in vec2 aUv;
in vec4 aColor;
in vec4 aExtra0;
in vec4 aExtra1;
in vec4 aExtra2;
in vec4 aExtra3;

#ifdef INSTANCED
in mat3x4 aInstanceRows;
in vec4 aInstanceColor;
in vec4 aInstanceData;

vec3 toWorld(vec4 local)
{
    return (_Model * vec4(local * aInstanceRows, local.w)).xyz;
}
#else
const vec4 aInstanceColor = vec4(1.0);
const vec4 aInstanceData = vec4(0.0);

vec3 toWorld(vec4 local)
{
    return (_Model * local).xyz;
}
#endif

vec3 worldPoint(vec3 local)
{
    return toWorld(vec4(local, 1.0));
}

// Exact under even scaling, and close enough under the mild stretches that scenery gets.
vec3 worldNormal(vec3 local)
{
    return normalize(toWorld(vec4(local, 0.0)));
}

vec4 worldToClip(vec3 world)
{
    return _ViewProjection * vec4(world, 1.0);
}
