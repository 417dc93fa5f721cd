// Trees, bushes and stones. The first extra holds a clump's corner, how much of the tint it takes, and whether it sways; the
// second marks the cards of far trees, which lean back only half as far as the camera looks down, as a tree's outline does.
#include "vertex.glsl"
#include "course.glsl"

// The direction of the sway, and its strength.
uniform vec4 _Wind = vec4(0.86, 0.04, 0.5, 10.0);

// While a ball is followed: where it is, and how far from the camera leaves may stand in the way of it (0 when none is).
uniform vec4 _SightFocus = vec4(0.0);

out vec2 vUv;
out vec3 vColor;
out vec3 vBlossom;
out vec3 vHaze;

// How much of a clump is left when it stands across the camera's line of sight to the followed ball, close to the camera:
// none of one whose card could cover the ball or fill the view, so a camera following the ball into a crown sees the ball.
// Shadows are cast as ever.
float sightShare(vec3 world, float eyeDistance, float cardSize)
{
    if (_SightFocus.w <= 0.0 || _Lens.z > 0.5)
    {
        return 1.0;
    }

    vec3 sight = _SightFocus.xyz - _CameraPosition;
    float along = clamp(dot(world - _CameraPosition, sight) / max(dot(sight, sight), 0.0001), 0.0, 1.0);
    float apart = length(world - (_CameraPosition + sight * along)) - cardSize;
    float near = saturate((_SightFocus.w - eyeDistance) * 0.25);
    return 1.0 - near * (1.0 - saturate(apart - 0.6));
}

// How far from a limb's end the line of sight to the followed ball may pass for the limb's tip to be grown: as far as the
// largest clump round it may give way.
const float TipReach = 5.5;

// A limb's tip is modelled as a point, its end's middle, with the third extra holding where the vertex lies once grown. It
// grows while the leaves round the end give way, so that the limb is closed, and otherwise draws nothing.
vec3 tipGrowth(vec3 world)
{
    if (dot(aExtra2.xyz, aExtra2.xyz) == 0.0)
    {
        return vec3(0.0);
    }

    float shown = 1.0 - sightShare(world, length(_CameraPosition - world), TipReach);
    return toWorld(vec4(aExtra2.xyz, 0.0)) * shown;
}

// A pine's boughs and a palm's fronds are sheets round the trunk, with no clump corner to shrink by: where one stands across
// the line of sight to the followed ball close to the camera, it folds in to the trunk at its height instead. Stones (which
// do not sway) and bark (which takes no tint) stay as they are. Only called while a ball is followed, by a test of the
// uniforms alone, so that other frames skip it whole.
vec3 sheetFold(vec3 world, float eyeDistance)
{
    if (aExtra0.w < 0.5 || aExtra0.z < 0.5 || dot(aExtra0.xy, aExtra0.xy) > 0.0)
    {
        return world;
    }

    vec3 axis = worldPoint(vec3(0.0, aPosition.y, 0.0));
    return mix(axis, world, sightShare(axis, eyeDistance, length(world - axis)));
}

void main()
{
    vec3 world = worldPoint(aPosition);
    vec3 normal = toWorld(vec4(aNormal, 0.0));
    float scale = length(normal);
    normal /= scale;
    world += _Wind.xyz * (sin(_Time * 1.2 + world.x * 0.21 + world.z * 0.17) * 0.0015 * _Wind.w * aPosition.y * aExtra0.w);
    world += tipGrowth(world);

    // Clumps on the far side of a crown would only be drawn over, so they shrink away; so do those at the camera.
    vec3 toEye = _CameraPosition - world;
    float eyeDistance = length(toEye);
    float facing = _Lens.z > 0.5 ? 1.0 : dot(normal, toEye) / eyeDistance;
    vec3 up = aExtra1.x > 0.5 ? normalize(_CameraUp + vec3(0.0, 1.0, 0.0)) : _CameraUp;
    vec3 corner = _CameraRight * aExtra0.x + up * aExtra0.y;
    float cardSize = scale * length(aExtra0.xy) * 0.7;
    float share = max(saturate(facing * 4.0 + 2.2), 1.0 - aColor.a) * saturate(eyeDistance * 0.6 - 0.4);
    world += corner * (scale * share * sightShare(world, eyeDistance, cardSize));

    if (_SightFocus.w > 0.0 && _Lens.z < 0.5)
    {
        world = sheetFold(world, eyeDistance);
    }

    normal = normalize(normal + corner * (0.55 / (length(corner) + 0.001)));

    // Light wraps round leaves, and turns yellow in them.
    float sun = saturate(dot(normal, _SunDirection) * 0.62 + 0.38) * cloudLight(world.xz);
    float haze = fogAmount(world);
    vec3 light = (ambientLight(normal) * 1.25 + _SunColor * vec3(0.74, 0.68, 0.52) * sun) * aColor.rgb * (1.33 * (1.0 - haze));
    vColor = light * mix(vec3(1.0), aInstanceColor.rgb, aExtra0.z);
    vBlossom = aInstanceData.rgb * mix(light, vec3(1.1 - haze), aInstanceData.a);
    vHaze = _FogColor.rgb * haze;
    vUv = aUv;
    gl_Position = worldToClip(world);
}
