using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Fades the group on its object with a label's colour.</summary>
public sealed class MatchCanvasGroupToTextAlpha : Component
{
    public Label Text = null!;

    private CanvasGroup canvasGroup = null!;

    protected override void OnCreate() => canvasGroup = this.GetOrAdd<CanvasGroup>();

    protected override void OnUpdate() => canvasGroup.Alpha = Text.Alpha;
}
