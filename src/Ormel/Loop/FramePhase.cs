namespace Ormel;

/// <summary>The points in a frame at which the engine's own systems run, in order.</summary>
public enum FramePhase
{
    /// <summary>After input is read and before any component's update: pointer events.</summary>
    Input,

    /// <summary>After updates and routines, before late updates.</summary>
    Animation,

    /// <summary>After late updates and destruction: layout and meshing. Runs headless too.</summary>
    Layout,

    /// <summary>After the picture is drawn.</summary>
    EndOfFrame,
}
