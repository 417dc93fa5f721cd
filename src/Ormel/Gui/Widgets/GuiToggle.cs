/*
 * Adds a tick image to a button and flips the caller's value whenever the button's own Sync
 * returns true; the caller keeps the state.
 */
using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>A tick box before a text.</summary>
internal sealed class GuiToggle : GuiButton
{
    private readonly Image mark;

    public GuiToggle()
    {
        mark = NewRect("Mark", Rect).SceneObject.Add<Image>();
        // Goes before the text, since sibling order sets the row's order.
        mark.Transform.SetAsFirstSibling();
    }

    public bool Sync(string text, bool value)
    {
        value ^= Sync(text);
        mark.Sprite = Assets.Load<Sprite>(value ? "icon/CheckboxMarked" : "icon/CheckboxBlankOutline");
        mark.UiRect.Size = Vec2.One * Label.FontSize * 1.5f;
        return value;
    }
}
