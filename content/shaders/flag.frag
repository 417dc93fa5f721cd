#include "vertex_color.glsl"
