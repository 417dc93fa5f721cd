namespace GamePlay;

// TODO(play): the hole's state machine
/// <summary>The controller of the hole being played.</summary>
public class VodiControlBehaviour : Component
{
    public VodiEvents VodiEvents { get; } = new();

    public VodiStates VodiStates { get; } = new();

    public static VodiControlBehaviour? Instance => null;

    public VodiStates.State State { get; set; }

    public void PreAimComplete()
    {
    }

    public void StartingSequenceComplete()
    {
    }

    public void SkipForOutOfBounds()
    {
    }
}
