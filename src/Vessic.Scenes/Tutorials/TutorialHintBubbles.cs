using Ormel.UI;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The speech bubble of a transient hint: white, with a stem pointing down at what it explains, or, for an element with
/// what it explains above it, hanging under the element with its stem pointing up.
/// </summary>
public static class TutorialHintBubbles
{
    /// <summary>
    /// Over every sibling: a card's badges and the cards beside it in a row are drawn after its stats, and the hole's top
    /// bar after its gauges.
    /// </summary>
    private const int RaisedOrder = 20000;

    public static readonly Template<TransientHint> Bubble = new("Transient Hint", hint => Build(hint, hangs: false));

    /// <summary>The bubble of a card's stat or a hole's gauge, which must not slip under what is drawn after it.</summary>
    public static readonly Template<TransientHint> RaisedBubble = new("Raised Transient Hint", hint => Build(hint, hangs: false).SortedAt(RaisedOrder));

    /// <summary>The bubble of a button at the foot of a panel, which must leave the panel's text above it readable.</summary>
    public static readonly Template<TransientHint> HangingBubble = new("Hanging Transient Hint", hint => Build(hint, hangs: true));

    private static UiRect Build(TransientHint hint, bool hangs)
    {
        var side = hangs ? Anchor.Top : Anchor.Bottom;
        var outward = hangs ? -1 : 1;
        var pivotY = hangs ? 1 : 0;
        hint.Text = Label(Theme.Body with { Color = Palette.Night, Size = 17 }).Wrapped().Width(220);
        var stem = Fill(Palette.White, 3).Named("Stem").Size(18).Rotated(45).At(side, 0, -6 * outward).Into(out hint.StemFrontRT);
        var box = Panel(Theme.Bubble, hint.Text).Named("Bubble Box").At(side, 0, 14 * outward).Pivot(0.5f, pivotY).Into(out hint.BoxRT);
        var hit = Hit().Named("Hint Hit").Size(260, 120).At(side, 0, 14 * outward).Pivot(0.5f, pivotY).AsControl(new Button()).OnClick(hint.DestroySelf).Into(out hint.HitRT);
        if (hangs)
        {
            // The box grows downward from its top, away from the element, so more lines need no move.
            hint.OffsetPerLine = Vec2.Zero;
        }

        return Group(stem, box, hit).Named("Transient Hint").Size(0).At(0.5f, 1 - pivotY).PopsIn();
    }
}
