// A hole's ground. DISTANT is the land beyond the maps; CUP cuts the cup out; PLAIN is the cheaper form of the lowest level.
#include "course.glsl"

uniform vec4 _Fringe;
// Metres of fringe round the green, as the ground's surfaces are laid.
uniform float _FringeWidth;
uniform vec4 _Sand;
uniform vec4 _Path;
uniform vec4 _Rock;
uniform vec4 _Shore;
uniform vec4 _Peaks;
// The direction of play, and the tee.
uniform vec4 _Mowing;
uniform vec4 _HolePosition;
uniform float _HoleRadius;

in vec3 vWorld;
in vec4 vPaint;
in vec3 vLight;
in vec3 vShadow;
#ifdef PLAIN
in vec4 vBroad;
in float vPixel;
#endif
out vec4 fragColor;

// How much of this pixel lies inside each of four borders.
vec4 inside(vec4 metres, vec4 pixel)
{
    return clamp(0.5 - metres / pixel, 0.0, 1.0);
}

// Four sets of bands from -1 to 1, which fade away when they get finer than the pixels.
vec4 stripes(vec4 phase, vec4 pixel)
{
    return clamp((abs(fract(phase) - 0.5) - 0.25) / (pixel + 0.012), -1.0, 1.0) * clamp(1.3 - 3.0 * pixel, 0.0, 1.0);
}

vec3 wildGround(vec4 broad)
{
    float patches = saturate(vPaint.g * 0.9 + broad.b * 1.1 + broad.g * 0.5 - 0.1);
    return mix(_Deep.rgb, _Patches.rgb, patches) * (1.0 + 0.26 * broad.g);
}

vec3 withRock(vec3 color, vec4 broad)
{
    float strata = abs(fract(vWorld.y * 0.45 + broad.b * 1.4) - 0.5);
    return mix(color, _Rock.rgb * (0.82 + 0.55 * strata + 0.3 * broad.g), saturate((vPaint.r + broad.g * 0.7 - 0.5) * 7.0));
}

#ifdef PLAIN
// The plain ground reads its grain a level coarser, and takes its broad patches and the size of its pixels from the vertices.
vec4 fineGrain()
{
    return texture(_Grain, vWorld.xz / 1.15) - 0.5;
}

vec4 broadGrain()
{
    return vBroad;
}

vec4 pixelsOf(vec4 metres, vec4 perMetre)
{
    return vPixel * perMetre;
}
#else
vec4 fineGrain()
{
    return texture(_Grain, vWorld.xz / 1.15, -1.0) - 0.5;
}

vec4 broadGrain()
{
    return texture(_Grain, vWorld.xz / 29.0, -1.0) - 0.5;
}

vec4 pixelsOf(vec4 metres, vec4 perMetre)
{
    return fwidth(metres);
}
#endif

#ifdef DISTANT
vec3 surface(out float sun)
{
    vec4 broad = broadGrain();
#ifdef PLAIN
    vec4 far = textureLod(_Grain, vWorld.xz / 900.0, 0.0) - 0.5;
#else
    vec4 far = texture(_Grain, vWorld.xz / 900.0, -1.0) - 0.5;
#endif
    vec3 hills = mix(_Patches.rgb * 0.92, _Peaks.rgb * (1.0 + 0.5 * far.r), saturate(0.75 + 9.0 * far.b + 3.0 * far.g));
    sun = 1.0;
    return withRock(mix(wildGround(broad), hills, vPaint.b), broad * (1.0 - vPaint.b));
}
#else
vec3 surface(out float sun)
{
    vec2 point = mapPoint(vWorld.xz);
    vec4 fine = fineGrain();
    vec4 broad = broadGrain();
    vec4 shading = textureLod(_Shading, point, 0.0);
    vec4 near = distances(textureLod(_Borders, point, 0.0));
    vec2 wild = distances(shading).xy;

    // First cut, the rough, the bank and the lip of a bunker; then the four surfaces themselves.
    vec4 margins = vec4(near.x - 1.9, wild.x + broad.g * 2.2, wild.y - 1.0 + broad.g * 1.2, near.z - 0.3);
    vec4 band = inside(margins + fine.g * 0.25, pixelsOf(margins, vec4(1.0)) + vec4(0.15, 0.9, 0.3, 0.12));
    vec4 pixel = pixelsOf(near, vec4(1.0)) + 0.05;
    vec4 cover = inside(near + fine.g * vec4(0.12, 0.05, 0.12, 0.06), pixel);

    vec2 fromTee = vWorld.xz - _Mowing.zw;
    vec2 mown = vec2(dot(fromTee, _Mowing.xy), dot(fromTee, vec2(_Mowing.y, -_Mowing.x)));
    float along = mix(2.4, 14.0, step(81.0, dot(fromTee, fromTee)));
    vec4 phase = vec4(mown.x / along, mown.y / 7.0, (mown.x + mown.y) / 4.5, (mown.x - mown.y) / 4.5);
    vec4 bands = stripes(phase, pixelsOf(phase, vec4(1.0 / along, 1.0 / 7.0, 0.314, 0.314)));

    vec3 color = mix(wildGround(broad), _Rough.rgb * (1.0 + 0.15 * broad.g + 0.14 * broad.b + 0.07 * vPaint.g), band.y);
    color = withRock(mix(color, _Shore.rgb, band.z), broad) * (1.0 + 0.36 * fine.r + 0.16 * fine.g);
    float nap = 1.0 + 0.17 * fine.r + 0.04 * broad.g + 0.07 * broad.b;
    color = mix(color, mix(_Rough.rgb, _Fairway.rgb, 0.45) * nap, band.x * (1.0 - band.z));
    float fringe = saturate((_FringeWidth - near.y) / pixel.y + 0.5);
    vec3 fairway = _Fairway.rgb * nap * (1.0 + 0.05 * bands.x + 0.022 * bands.y);
    color = mix(color, mix(fairway, _Fringe.rgb * nap, fringe), cover.x);
    color = mix(color, _Green.rgb * (0.88 + 0.24 * vPaint.a + 0.02 * (bands.z + bands.w) + 0.11 * fine.r), cover.y);
    color = mix(color, _Path.rgb * (1.0 + 0.18 * fine.r + 0.1 * broad.g - 0.15 * saturate(1.0 + near.w * 3.0)), cover.w);

    // Sand is shaded under its lip, and dark where the water wets it.
    float shaded = 0.13 * saturate(1.0 + near.z * 1.1) + 0.16 * saturate(1.0 - wild.y * 0.5);
    vec3 sand = _Sand.rgb * (0.99 + 0.09 * fine.r + 0.07 * fine.a + 0.05 * broad.g - shaded * vec3(0.8, 1.0, 1.3));
    color = mix(color * (1.0 - 0.24 * band.w), sand, cover.z);

#ifdef SHADOWS
    sun = sunReach(vShadow);
#else
    sun = smoothstep(0.25, 0.75, shading.a + broad.g * 0.45);
#endif
    return color * (0.6 + 0.4 * shading.b);
}
#endif

void main()
{
#ifdef CUP
    if (distance(vWorld.xz, _HolePosition.xz) < _HoleRadius)
    {
        discard;
    }
#endif
    float sun;
    vec3 color = surface(sun) * _Exposure;
    fragColor = vec4(applyFog(color * (_AmbientSky * vLight.y + _SunColor * (vLight.x * (0.12 + 0.88 * sun))), vLight.z), 1.0);
}
