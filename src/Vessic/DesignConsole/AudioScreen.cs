namespace DesignConsole;

// TODO(tuning): the mixer, the layers and the named clips
/// <summary>The game's sound.</summary>
public class AudioScreen : PendingConsoleScreen
{
    public AudioScreen()
        : base("Audio")
    {
    }
}
