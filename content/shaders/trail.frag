// A ribbon with a white-hot core and soft edges, which clears away as it passes the camera.
#include "common.glsl"

in vec2 vUv;
in vec4 vColor;
in vec3 vWorld;
out vec4 fragColor;

void main()
{
    float across = abs(vUv.y * 2.0 - 1.0);
    float core = smoothstep(0.45, 0.0, across) * (1.0 - vUv.x);
    float clear = smoothstep(1.0, 3.5, distance(vWorld, _CameraPosition));
    fragColor = vec4(mix(vColor.rgb, vec3(1.0), core * 0.8), vColor.a * smoothstep(1.0, 0.45, across) * clear);
}
