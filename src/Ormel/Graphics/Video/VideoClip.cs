namespace Ormel.Graphics;

/// <summary>A short film made of scene objects and an animation of them.</summary>
public sealed class VideoClip : EngineObject
{
    private readonly Func<VideoPlayer, Transform, Action<float>> stage;

    /// <param name="name">The clip's name.</param>
    /// <param name="length">Its length in seconds.</param>
    /// <param name="stage">Builds the objects under the given parent, and returns what poses them for a time in seconds.</param>
    public VideoClip(string name, float length, Func<VideoPlayer, Transform, Action<float>> stage)
    {
        Name = name;
        Length = length;
        this.stage = stage;
    }

    public float Length { get; }

    internal Action<float> Stage(VideoPlayer player, Transform parent) => stage(player, parent);
}
