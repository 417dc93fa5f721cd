namespace GamePlay;

/// <summary>The finger, as play sees it. Whoever acts on a touch consumes it, and it is then absent until it is lifted.</summary>
public interface IVodiInput
{
    Vec2 InputPosition { get; }

    /// <summary>The previous position minus the current one.</summary>
    Vec2 InputDelta { get; }

    bool IsMultiTouch { get; }

    bool HasInput { get; }

    bool InputBegan { get; }

    bool BackButton { get; }

    void ConsumeInput();

    Ray GetInputRay();
}
