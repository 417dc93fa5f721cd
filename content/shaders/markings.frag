// One marking on the ground: the landing RETICLE, the draw and fade FAN, or a challenge's ZONE.
// Where no pictures are given, plain rings and chevrons are drawn in their place.
#include "common.glsl"

uniform float _HasPictures;

uniform sampler2D _PanRing;
uniform sampler2D _PanOverlay;
uniform sampler2D _PanArrows;
uniform vec4 _PanPosition;
// Turns of the ring in radians a second, its width in metres, and the spin's direction anticlockwise from +z.
uniform vec4 _PanProperties;
uniform float _PanAlpha;
uniform float _PanOverlaySize;
uniform float _PanArrowSpeed;
uniform vec4 _PanRingColor = vec4(1.0);
uniform vec4 _PanOverlayColor = vec4(1.0);
uniform vec4 _Pan1OverlayColor;
uniform vec4 _Pan2OverlayColor;
// Speed, size, tiling and offset of the two layers that ripple inwards.
uniform vec4 _Pan1Properties;
uniform vec4 _Pan2Properties;

uniform vec4 _DrawFadePosition;
// Length, heading anticlockwise from +z, and the angles to the left and right.
uniform vec4 _DrawFadeProperties;
uniform float _DrawFadeAlpha;
uniform float _DrawFadeCurve = 0.78;
uniform vec4 _DrawFadeColor = vec4(1.0);

uniform sampler2D _ZoneTex;
// Centre, radius and opacity.
uniform vec4 _ZoneOne;
uniform vec4 _ZoneTwo;

in vec2 vGround;
out vec4 fragColor;

// The point as seen by someone who faces that many radians anticlockwise from +z.
vec2 turned(vec2 point, float radians)
{
    return mat2(cos(radians), -sin(radians), sin(radians), cos(radians)) * point;
}

float below(float value, float limit)
{
    return saturate(0.5 + (limit - value) / max(fwidth(value), 0.0001));
}

// Never thinner than a pixel or so, however far away it is.
float rim(float radius, float thickness)
{
    return below(radius, 1.0) * (1.0 - below(radius, 1.0 - max(thickness, 1.5 * fwidth(radius))));
}

vec4 over(vec4 under, vec4 layer)
{
    float alpha = mix(under.a, 1.0, layer.a);
    return vec4(mix(under.rgb, layer.rgb, layer.a / max(alpha, 0.001)), alpha);
}

vec4 pictureOr(sampler2D picture, vec2 uv, float alpha)
{
    return mix(vec4(1.0, 1.0, 1.0, alpha), texture(picture, uv), _HasPictures);
}

vec4 rippling(float radius, vec4 color, vec4 properties)
{
    float phase = fract(radius * properties.z + _Time * properties.x + properties.w);
    return color * pictureOr(_PanOverlay, vec2(0.5, phase), 0.22 * phase * phase) * vec4(1.0, 1.0, 1.0, below(radius, min(properties.y, 1.0)));
}

vec4 reticle()
{
    vec2 point = (vGround - _PanPosition.xz) * 2.0 / _PanProperties.y;
    float radius = length(point);
    vec4 color = over(rippling(radius, _Pan1OverlayColor, _Pan1Properties), rippling(radius, _Pan2OverlayColor, _Pan2Properties));

    vec2 along = turned(point, _PanProperties.z) / max(_PanOverlaySize, 0.001);
    along.y -= _Time * _PanArrowSpeed;
    float chevrons = below(abs(fract((along.y + abs(along.x)) * 1.2) - 0.5), 0.16) * below(abs(along.x), 0.5);
    vec4 arrows = _PanOverlayColor * pictureOr(_PanArrows, fract(along * 0.5 + 0.5), chevrons);
    color = over(color, vec4(arrows.rgb, arrows.a * below(radius, _PanOverlaySize) * step(0.001, _PanOverlaySize)));

    vec2 onRing = turned(point, _Time * _PanProperties.x) * 0.5 + 0.5;
    color = over(color, _PanRingColor * pictureOr(_PanRing, onRing, max(rim(radius, 0.1), 0.1)));
    return vec4(color.rgb, color.a * below(radius, 1.0) * _PanAlpha);
}

// Its edges leave the ball along the line of aim, and bend out to the two extreme landing points.
vec4 fan()
{
    vec2 point = turned(vGround - _DrawFadePosition.xz, _DrawFadeProperties.y) / _DrawFadeProperties.x;
    float reach = length(point);
    float widest = point.x < 0.0 ? _DrawFadeProperties.z : _DrawFadeProperties.w;
    float across = abs(point.x) / max(widest * reach * mix(1.0, reach, _DrawFadeCurve), 0.0001);
    float alpha = max(rim(across, 0.05), 0.3 * below(across, 1.0)) * below(reach, 1.0) * smoothstep(0.03, 0.5, point.y);
    return vec4(_DrawFadeColor.rgb, _DrawFadeColor.a * alpha * _DrawFadeAlpha);
}

vec4 zone(vec4 circle)
{
    vec2 point = (vGround - circle.xy) / circle.z;
    float radius = length(point);
    vec4 color = pictureOr(_ZoneTex, point * 0.5 + 0.5, max(rim(radius, 0.07), 0.25));
    return vec4(color.rgb, color.a * below(radius, 1.0) * circle.w);
}

void main()
{
#if defined(RETICLE)
    fragColor = reticle();
#elif defined(FAN)
    fragColor = fan();
#elif defined(FIRST)
    fragColor = zone(_ZoneOne);
#else
    fragColor = zone(_ZoneTwo);
#endif
}
