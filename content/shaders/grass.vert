// Lifts blades onto the terrain, and cuts them to the surface that they stand on. The UV is a blade's root.
#include "vertex.glsl"
#include "course.glsl"

uniform sampler2D _HeightMap;
uniform float _Height;
uniform float _HeightOffset;
uniform float _MapOffsetU;
uniform float _MapOffsetV;
uniform float _MapScaleU;
uniform float _MapScaleV;
uniform float _CullDistance;
uniform vec4 _WindDir = vec4(0.8, 0.0, 0.6, 0.0);
uniform float _PhaseScale = 40.0;
// The tallest blade of the patches, before the rough's own growth.
uniform float _BladeHeight = 0.13;
// The lowest point of the ball nearest the camera, and the ball's radius; w is 0 while no ball is shown.
uniform vec4 _GrassFocus = vec4(0.0);

out vec3 vColor;

float heightOfTexel(ivec2 texel)
{
    return dot(texelFetch(_HeightMap, clamp(texel, ivec2(0), textureSize(_HeightMap, 0) - 1), 0).rg, vec2(256.0, 1.0) / 257.0);
}

// The height, and the slope along x and z.
vec3 groundAt(vec2 ground)
{
    vec2 texelsPerMetre = vec2(_MapScaleU, _MapScaleV) * vec2(textureSize(_HeightMap, 0));
    vec2 point = (ground + vec2(_MapOffsetU, _MapOffsetV)) * texelsPerMetre - 0.5;
    ivec2 texel = ivec2(floor(point));
    vec2 left = vec2(heightOfTexel(texel), heightOfTexel(texel + ivec2(0, 1)));
    vec2 right = vec2(heightOfTexel(texel + ivec2(1, 0)), heightOfTexel(texel + ivec2(1, 1)));
    vec2 rows = mix(left, right, fract(point.x));
    return vec3(mix(rows.x, rows.y, fract(point.y)), vec2(right.x - left.x, rows.y - rows.x) * texelsPerMetre) * _Height;
}

// The share of a blade's height that is left when it stands across the camera's line of sight to the ball, so that its tip
// stays under that line: a ball in long grass is seen whole, in a lane pressed through the blades, and those round the
// ball lie down as under its weight. Further from the line the blades stand as they grew.
float sightShare(vec3 root, float tallest)
{
    if (_GrassFocus.w <= 0.0 || _Lens.z > 0.5)
    {
        return 1.0;
    }

    vec3 sight = _GrassFocus.xyz - _CameraPosition;
    float along = clamp(dot(root.xz - _CameraPosition.xz, sight.xz) / max(dot(sight.xz, sight.xz), 0.0001), 0.0, 1.0);
    vec3 passing = _CameraPosition + sight * along;
    float room = max(passing.y - root.y, 0.0) / max(tallest, 0.001);
    float lane = 3.0 * _GrassFocus.w + 0.1;
    return mix(min(room, 1.0), 1.0, smoothstep(lane, lane + 0.25, length(root.xz - passing.xz)));
}

void main()
{
    vec3 root = worldPoint(vec3(aUv.x, 0.0, aUv.y));
    vec3 ground = groundAt(root.xz);
    root.y = ground.x + _HeightOffset;
    vec4 near = distances(textureLod(_Borders, mapPoint(root.xz), 0.0));
    vec4 shading = textureLod(_Shading, mapPoint(root.xz), 0.0);
    vec2 wild = distances(shading).xy;

    float deep = saturate(0.5 + wild.x * 0.5);
    float size = step(0.1, min(min(near.x, near.z), min(near.w, wild.y - 1.0))) * mix(0.45, 1.0 + 0.9 * deep, saturate(near.x - 1.4));
    size *= saturate((_CullDistance - 0.7 - distance(root, _CameraPosition)) / (0.45 * _CullDistance));
    size *= sightShare(root, _BladeHeight * size);

    vec3 blade = aPosition - vec3(aUv.x, 0.0, aUv.y);
    float rise = saturate(blade.y * 9.0);
    blade += _WindDir.xyz * (blade.y * 0.18 * sin(_Time * _PhaseScale * 0.05 + root.x * 1.3 + root.z * 0.9));

    float lean = max(dot(normalize(vec3(-1.45 * ground.y, 1.0, -1.45 * ground.z)), _SunDirection), 0.0) / (0.3 + 0.58 * _SunDirection.y);
    float sun = 0.46 * min(lean, 1.45) * cloudLight(root.xz) * (0.12 + 0.88 * smoothstep(0.25, 0.75, shading.a));
    vec3 color = mix(_Rough.rgb, mix(_Deep.rgb, _Patches.rgb, aColor.r), deep) * (0.7 + 0.58 * rise + 0.2 * aColor.r);
    vColor = color * _Exposure * (_AmbientSky + _SunColor * sun) * (0.6 + 0.4 * shading.b);
    gl_Position = worldToClip(root + blade * size);
}
