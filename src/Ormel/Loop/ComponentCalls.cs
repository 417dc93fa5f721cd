namespace Ormel;

/// <summary>The calls that the engine makes on a component.</summary>
[Flags]
internal enum ComponentCalls
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    FixedUpdate = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    AppPause = 1 << 8,
    AppFocus = 1 << 9,
    AppQuit = 1 << 10,
}
