// An aim line. Each vertex is moved across the ribbon so that it is neither a hair in the distance nor a road up close.
#include "vertex.glsl"

// The least and greatest widths, as shares of the view's height.
const float Thinnest = 0.0062;
const float Widest = 0.019;

out vec2 vUv;
out vec4 vColor;

void main()
{
    // From the middle of the ribbon to this vertex.
    vec3 reach = aExtra0.xyz;
    vec3 middle = aPosition - reach;
    float halfView = _Lens.y * distance(middle, _CameraPosition);
    float halfWidth = max(length(reach), 0.00001);
    vUv = aUv;
    vColor = aColor;
    gl_Position = worldToClip(middle + reach * (clamp(halfWidth, Thinnest * halfView, Widest * halfView) / halfWidth));
}
