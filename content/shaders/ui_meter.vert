// The interface's vertex shader, which also passes on where the vertex is on the screen.
#define main placeVertex
#include "ui.vert"
#undef main

out vec2 vPixel;

void main()
{
    placeVertex();
    vPixel = worldPoint(aPosition).xy;
}
