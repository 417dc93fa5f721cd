namespace Ormel.UI;

/// <summary>Where a root canvas stands.</summary>
public enum CanvasSpace
{
    /// <summary>Over everything that cameras draw. World x and y are screen pixels.</summary>
    Screen,

    /// <summary>In front of a camera, filling its picture. Without a camera it behaves as <see cref="Screen"/>.</summary>
    Camera,

    /// <summary>Wherever its transform puts it.</summary>
    World,
}
