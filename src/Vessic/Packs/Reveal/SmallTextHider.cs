using Ormel.UI;

namespace Cards;

/// <summary>
/// Keeps every text of a shrunken card at the least readable size: a text drawn a little under it grows to it, and one
/// that would have to grow further, and so crowd its neighbours, is hidden until the card is larger. The size is judged at
/// rest: the card's own pop-in scale is left out, so that a card in a roomy layout keeps its text through the animation.
/// </summary>
public sealed class SmallTextHider : UiComponent
{
    /// <summary>The least height, in pixels, that a text is drawn at.</summary>
    public const float LeastPixels = 12;

    /// <summary>How much a text may grow past the size it was made with.</summary>
    public const float MostGrowth = 1.4f;

    private (Label Label, float Size)[] labels = [];

    /// <summary>The part of the card whose scale is animated; what lies above it is the card's place.</summary>
    public UiRect Animated { get; set; } = null!;

    /// <summary>Finds the texts again, after the card's face or its marks have changed.</summary>
    public void Refresh()
    {
        Restore();
        labels = [.. Animated.GetAllInChildren<Label>(includeInactive: true).Select(label => (label, label.FontSize))];
    }

    protected override void OnLateUpdate()
    {
        if (Animated.LossyScale.Y <= 0)
        {
            return;
        }

        foreach (var (label, size) in labels)
        {
            if (label.Exists())
            {
                Fit(label, size);
            }
        }
    }

    private void Fit(Label label, float size)
    {
        var growth = Maths.Max(1, LeastPixels / (size * label.Transform.LossyScale.Y * RestingFactor()));
        var shown = growth <= MostGrowth;
        var fitted = shown ? size * growth : size;
        label.Enabled = shown;
        if (label.FontSize != fitted)
        {
            label.FontSize = fitted;
        }
    }

    private void Restore()
    {
        foreach (var (label, size) in labels)
        {
            if (label.Exists())
            {
                (label.Enabled, label.FontSize) = (true, size);
            }
        }
    }

    private float RestingFactor() => UiRect.LossyScale.Y / Animated.LossyScale.Y;
}
