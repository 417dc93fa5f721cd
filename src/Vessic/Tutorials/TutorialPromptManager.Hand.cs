using Menu;

namespace Tutorials;

public partial class TutorialPromptManager
{
    /// <summary>Shows the hand at a normalized screen point, unless one is already shown.</summary>
    public void MakeTutorialHand(Vec2 normalizedScreenPoint, TutorialHand.HandMotion motion)
    {
        if (curTutorialHand.Exists() || WidgetParent is not { } parent)
        {
            return;
        }

        curTutorialHand = TutorialHandPrefab.Instantiate(parent);
        curTutorialHand.Init(normalizedScreenPoint, motion);
    }

    public void DismissTutorialHand()
    {
        curTutorialHand.OrNull()?.FadeOutAndDestroy();
        curTutorialHand = null;
    }

    /// <param name="start">A world position on the tutorial canvas, as the hand's own.</param>
    public void SetTutorialHandDragPoints(Vec2 start, Vec2 end) => curTutorialHand.OrNull()?.SetDragPositions(start, end);

    public TutorialNavigationPanel? CreateTutorialNavigationPanel()
    {
        if (TutorialCanvas.In(OverlayManager.Instance.OverlayForTutorialTransform) is not { } layer)
        {
            return null;
        }

        activeNavigationPanel = NavigationTutorialPrefab.Instantiate(layer);
        activeNavigationPanel.Transform.SetAsLastSibling();
        return activeNavigationPanel;
    }
}
