// Draws plain colour, pictures, glyphs and rounded boxes in one batch, without branching. FLAT keeps only the plain colour,
// and a batch with no texture skips the sampling. WHITE keeps only the outline of a picture, for flashes.
#include "ui_common.glsl"

#ifdef FLAT
void main()
{
    emit(vColor);
}
#else
// x: 0 solid, 1 picture (y: grey), 2 glyph or 3 box (y: edge or radius, z: softness, w: thickness).
flat in vec4 vPaint;
uniform sampler2D _MainTex;

// The texels over which a glyph's distance field runs from 0 to 1: twice GlyphField.Spread.
const float GlyphFieldTexels = 24.0;

// How much of this pixel a shape covers, given how far inside its outline the pixel is and a measure that changes as fast.
float coverage(float depth, float measure)
{
    float blur = max(length(vec2(dFdx(measure), dFdy(measure))) + vPaint.z, 1e-4);
    vec2 edges = clamp(vec2(depth, depth - vPaint.w) / blur + 0.5, 0.0, 1.0);
    float covered = edges.x - (vPaint.w > 0.0 ? edges.y : 0.0);
    return vPaint.z > 0.0 ? covered * covered * (3.0 - 2.0 * covered) : covered;
}

void main()
{
    vec4 color = vColor;
    float depth = -boxDistance(vUv, vPaint.y);
    float measure = depth;
#ifdef TEXTURED
    vec4 texel = texture(_MainTex, vUv);
    vec3 drained = mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.299, 0.587, 0.114))), vPaint.y);
    color *= vPaint.x == 1.0 ? vec4(drained, texel.a) : vec4(1.0);
#ifdef WHITE
    color.rgb = vec3(1.0);
#endif
    depth = vPaint.x == 2.0 ? texel.a - vPaint.y : depth;

    // The field's own slope vanishes across a thin stroke, which would leave small text ragged.
    measure = vPaint.x == 2.0 ? vUv.x * float(textureSize(_MainTex, 0).x) / GlyphFieldTexels : measure;
#endif
    float covered = coverage(depth, measure);
    color.a *= vPaint.x > 1.5 ? covered : 1.0;
    emit(color);
}
#endif
