using GamePlay;

namespace Menu;

/// <summary>What covers the screen while scenes change.</summary>
public interface ITransitionVisual
{
    /// <summary>True only while it is arriving or leaving.</summary>
    bool IsTransitioning { get; }

    void TransitionIn(GameContext? context);

    void TransitionOut(Action? onComplete);

    void ShowDownload(ITransitionDownload download);
}
