// A fragment shader for things that are coloured and lit at their vertices.
in vec3 vColor;
out vec4 fragColor;

void main()
{
    fragColor = vec4(vColor, 1.0);
}
