// A dimpled golf ball on a unit sphere, with a logo printed on the side that faces +z. It stays bright in shade.
#include "lighting.glsl"

uniform sampler2D DetailImage;

// How tight the sun's glint is, how much of the paint's colour it takes, how deep the dimples look, and the logo's size.
uniform float _Glossiness = 0.5;
uniform float _Metallic = 0.0;
uniform float _BumpScale = 0.11;
uniform float _DetailSize = 0.95;

in vec3 vLocal;
in vec3 vWorld;
in vec3 vNormal;
in vec4 vColor;
in vec3 vShadow;
out vec4 fragColor;

const float RINGS = 17.0;
const float HALF_TURN = 3.14159265;

// The centre of the nearest dimple, in rings of latitude that each hold as many as fit.
vec3 nearestDimple(vec3 point)
{
    float ring = floor(acos(clamp(point.y, -1.0, 1.0)) / HALF_TURN * (RINGS - 1.0) + 0.5);
    float polar = ring / (RINGS - 1.0) * HALF_TURN;
    float count = max(1.0, floor(2.0 * (RINGS - 1.0) * sin(polar) + 0.5));
    float stagger = 0.5 * mod(ring, 2.0);
    float around = (floor(atan(point.z, point.x) / (2.0 * HALF_TURN) * count - stagger + 0.5) + stagger) / count * 2.0 * HALF_TURN;
    return vec3(sin(polar) * cos(around), cos(polar), sin(polar) * sin(around));
}

void main()
{
    vec3 point = normalize(vLocal);
    float pixel = length(fwidth(point));
    float dimple = (1.0 - smoothstep(0.045, 0.088, distance(point, nearestDimple(point)))) * (1.0 - smoothstep(0.05, 0.14, pixel));

    vec2 onLogo = vec2(-point.x, point.y) / max(_DetailSize, 0.001) + 0.5;
    vec4 logo = texture(DetailImage, onLogo);
    float printed = point.z > 0.0 && onLogo == clamp(onLogo, 0.0, 1.0) ? logo.a : 0.0;
    vec3 paint = vColor.rgb * mix(vec3(1.0), logo.rgb, printed) * (1.0 - _BumpScale * dimple);

    vec3 normal = normalize(vNormal);
    float sun = sunReach(vShadow);
    float tightness = mix(8.0, 88.0, _Glossiness);
    float glint = pow(saturate(dot(normal, normalize(normalize(_CameraPosition - vWorld) + _SunDirection))), tightness);
    vec3 light = (0.3 + 0.75 * (ambientLight(normal) + sunLight(normal) * sun)) * (1.0 - 0.5 * _Metallic);
    vec3 glintColor = mix(_SunColor, _SunColor * paint, _Metallic);
    fragColor = vec4(paint * light + glintColor * (0.3 * glint * sun * (1.0 - dimple)), 1.0);
}
