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

    private (Label Label, Vec3 Scale)[] labels = [];

    /// <summary>The part of the card whose scale is animated; what lies above it is the card's place.</summary>
    public UiRect Animated { get; set; } = null!;

    /// <summary>Finds the texts again, after the card's face or its marks have changed.</summary>
    public void Refresh()
    {
        Restore();
        labels = [.. Animated.GetAllInChildren<Label>(includeInactive: true).Select(label => (label, label.Transform.LocalScale))];
    }

    protected override void OnLateUpdate()
    {
        if (Animated.LossyScale.Y <= 0)
        {
            return;
        }

        foreach (var (label, scale) in labels)
        {
            if (label.Exists() && label.SceneObject.ActiveInHierarchy && label.Transform.LocalScale.Y > 0)
            {
                Fit(label, scale);
            }
        }
    }

    // A text grows by its scale rather than its font size, so that one fitted to its box keeps its fit; a hidden text draws
    // none of its characters but keeps its box, so that what is laid out round it stays in place.
    private void Fit(Label label, Vec3 scale)
    {
        var growth = Maths.Max(1, LeastPixels / (AuthoredPixels(label, scale) * DrawnShare(label)));
        var shown = growth <= MostGrowth;
        var fitted = shown ? scale * growth : scale;
        var drawn = shown ? int.MaxValue : 0;
        if (label.VisibleCharacters != drawn)
        {
            label.VisibleCharacters = drawn;
        }

        if (label.Transform.LocalScale != fitted)
        {
            label.Transform.LocalScale = fitted;
        }
    }

    /// <summary>How high the label's text is drawn at rest, in pixels, at its font size and the scale it was made with.</summary>
    private float AuthoredPixels(Label label, Vec3 scale)
    {
        var transform = label.Transform;
        return label.FontSize * transform.LossyScale.Y / transform.LocalScale.Y * scale.Y * RestingFactor();
    }

    /// <summary>How high the smallest laid-out character stands, as a share of the font's size: less where a text shrinks to fit.</summary>
    private static float DrawnShare(Label label)
    {
        var least = label.FontSize;
        foreach (var character in label.TextLayout.Characters)
        {
            least = character.IsVisible ? Maths.Min(least, character.Size) : least;
        }

        return label.FontSize > 0 ? least / label.FontSize : 1;
    }

    private void Restore()
    {
        foreach (var (label, scale) in labels)
        {
            if (label.Exists())
            {
                (label.VisibleCharacters, label.Transform.LocalScale) = (int.MaxValue, scale);
            }
        }
    }

    private float RestingFactor() => UiRect.LossyScale.Y / Animated.LossyScale.Y;
}
