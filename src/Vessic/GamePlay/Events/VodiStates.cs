namespace GamePlay;

// TODO(play): the other states and the machine
/// <summary>The states of a hole.</summary>
public class VodiStates
{
    public enum State
    {
        Inactive = 0,
    }
}
