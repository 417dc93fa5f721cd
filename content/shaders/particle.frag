// Takes no fog, which would turn added light into a grey square.
#include "surface.glsl"

void main()
{
    fragColor = surfaceColor();
}
