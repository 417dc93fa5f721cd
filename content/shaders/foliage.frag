// Leaves, boughs, trunks and stones.
#include "common.glsl"

uniform sampler2D _MainTex;

// While a ball is followed: where it is, and how far from the camera leaves may stand in the way of it (0 when none is).
uniform vec4 _SightFocus = vec4(0.0);

in vec2 vUv;
in vec3 vWorld;
in vec3 vColor;
in vec3 vBlossom;
in vec3 vHaze;
out vec4 fragColor;

// Metres round the camera's line of sight to the followed ball that are kept clear, and over which the clearing fades out.
const float SightRadius = 1.6;
const float SightFade = 1.2;

// Whether this point, close to the camera and near its line of sight to the followed ball, gives way. Clumps shrink away in
// the vertex shader, but a pine's boughs are whole sheets that the camera can follow a ball into, so every surface near the
// line is thinned by a fixed pattern on the screen towards its middle, and the ball shows through the crown.
bool givesWaySight()
{
    if (_SightFocus.w <= 0.0 || _Lens.z > 0.5)
    {
        return false;
    }

    vec3 sight = _SightFocus.xyz - _CameraPosition;
    vec3 toPoint = vWorld - _CameraPosition;
    float along = dot(toPoint, sight) / max(dot(sight, sight), 0.0001);
    if (along <= 0.0 || along >= 1.0)
    {
        return false;
    }

    float near = saturate((_SightFocus.w - length(toPoint)) * 0.25);
    float apart = length(toPoint - sight * along);
    float open = near * (1.0 - saturate((apart - SightRadius) / SightFade));
    float pattern = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
    return open > pattern;
}

void main()
{
    vec4 cutout = texture(_MainTex, vUv);
    if (cutout.a < 0.45 || givesWaySight())
    {
        discard;
    }

    fragColor = vec4(mix(vColor, vBlossom, cutout.g) * cutout.r + vHaze, 1.0);
}
