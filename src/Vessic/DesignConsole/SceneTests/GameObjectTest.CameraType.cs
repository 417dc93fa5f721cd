namespace DesignConsole;

public partial class GameObjectTest
{
    /// <summary>Where the finger holds the swing, and so where the camera looks.</summary>
    public enum CameraType
    {
        Down = 0,
        Up = 1,
        Moving = 2,
    }
}
