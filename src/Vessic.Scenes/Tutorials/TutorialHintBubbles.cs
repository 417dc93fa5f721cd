namespace Vessic.Scenes;

/// <summary>The speech bubble of a transient hint: white, with a stem pointing down at what it explains.</summary>
public static class TutorialHintBubbles
{
    /// <summary>Over every sibling: a card's badges and the cards beside it in a row are drawn after its stats.</summary>
    private const int RaisedOrder = 20000;

    public static readonly Template<TransientHint> Bubble = new("Transient Hint", Build);

    /// <summary>The bubble of a card's stat, which must not slip under the card's own badges or its neighbours.</summary>
    public static readonly Template<TransientHint> RaisedBubble = new("Raised Transient Hint", hint => Build(hint).SortedAt(RaisedOrder));

    private static UiRect Build(TransientHint hint)
    {
        hint.Text = Label(Theme.Body with { Color = Palette.Night, Size = 17 }).Wrapped().Width(220);
        var stem = Fill(Palette.White, 3).Named("Stem").Size(18).Rotated(45).At(Anchor.Bottom, 0, -6).Into(out hint.StemFrontRT);
        var box = Panel(Theme.Bubble, hint.Text).Named("Bubble Box").At(Anchor.Bottom, 0, 14).Pivot(0.5f, 0).Into(out hint.BoxRT);
        return Group(stem, box, Hit().Named("Hint Hit").Size(260, 120).At(Anchor.Bottom, 0, 14).Pivot(0.5f, 0).AsControl(new Button()).OnClick(hint.DestroySelf))
            .Named("Transient Hint").Size(0).At(0.5f, 1).PopsIn();
    }
}
