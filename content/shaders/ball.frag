// A dimpled golf ball on a unit sphere, with a logo printed on the side that faces +z. It stays bright in shade.
#include "lighting.glsl"

uniform sampler2D DetailImage;

in vec3 vLocal;
in vec3 vWorld;
in vec3 vNormal;
in vec4 vColor;
in vec3 vShadow;
out vec4 fragColor;

const float RINGS = 17.0;
const float LOGO_SIZE = 0.95;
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

    vec2 onLogo = vec2(-point.x, point.y) / LOGO_SIZE + 0.5;
    vec4 logo = texture(DetailImage, onLogo);
    float printed = point.z > 0.0 && onLogo == clamp(onLogo, 0.0, 1.0) ? logo.a : 0.0;
    vec3 paint = vColor.rgb * mix(vec3(1.0), logo.rgb, printed) * (1.0 - 0.11 * dimple);

    vec3 normal = normalize(vNormal);
    float sun = sunReach(vShadow);
    float glint = pow(saturate(dot(normal, normalize(normalize(_CameraPosition - vWorld) + _SunDirection))), 48.0);
    vec3 light = 0.3 + 0.75 * (ambientLight(normal) + sunLight(normal) * sun);
    fragColor = vec4(paint * light + _SunColor * (0.3 * glint * sun * (1.0 - dimple)), 1.0);
}
