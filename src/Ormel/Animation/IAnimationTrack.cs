namespace Ormel.Animation;

/// <summary>Drives one value through a clip.</summary>
public interface IAnimationTrack
{
    /// <summary>The time of the last key, in seconds.</summary>
    float Length { get; }

    void Sample(float time);
}
