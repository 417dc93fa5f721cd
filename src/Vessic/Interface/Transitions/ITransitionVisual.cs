using GamePlay;

namespace Menu;

/// <summary>What covers the screen while scenes change.</summary>
public interface ITransitionVisual
{
    /// <summary>True only while it is arriving or leaving.</summary>
    bool IsTransitioning { get; }

    /// <summary>
    /// True while it arrives, from the moment that it hides the whole screen: what lies under it may change from then on,
    /// though it has not finished arriving.
    /// </summary>
    bool IsCovering { get; }

    /// <summary>True while a cover that it has let go still fades from the scene, which is already in play under it.</summary>
    bool IsCoverFading { get; }

    void TransitionIn(GameContext? context);

    void TransitionOut(Action? onComplete);

    void ShowDownload(ITransitionDownload download);
}
