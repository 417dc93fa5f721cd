namespace Audio;

// TODO(audio): the loops
/// <summary>Gives ponds and streams their sound.</summary>
public class WaterSoundManager : Component
{
    public enum WaterSoundType
    {
        Pond = 0,
        Stream = 1,
    }
}
