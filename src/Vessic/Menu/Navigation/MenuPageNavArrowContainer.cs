using Ormel.UI;

namespace Menu;

/// <summary>The arrows of a page that has pages of its own.</summary>
public class MenuPageNavArrowContainer : Component
{
    public NavArrow LeftArrow = null!;
    public CanvasGroup LeftArrowCanvasGroup = null!;
    public NavArrow RightArrow = null!;
    public CanvasGroup RightArrowCanvasGroup = null!;
}
