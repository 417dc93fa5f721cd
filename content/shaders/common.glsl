// What the engine gives every shader, in either stage.
uniform mat4 _Model;
uniform mat4 _ViewProjection;
uniform vec3 _CameraPosition;
uniform vec3 _CameraRight;
uniform vec3 _CameraUp;
uniform vec3 _CameraForward;
// xy: half the view's size (at one metre, in perspective); z: 1 when orthographic; w: clip depth of the far plane.
uniform vec4 _Lens;
// The size of the view in pixels, and one over it.
uniform vec4 _ScreenSize;
uniform float _Time;
uniform float _RealTime;

float saturate(float value)
{
    return clamp(value, 0.0, 1.0);
}
