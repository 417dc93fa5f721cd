using Ormel.UI;

namespace Menu;

/// <summary>One block of a tier ladder: the tier's name, the points it asks for and its look beside the player's tier.</summary>
/// <typeparam name="TTier">The kind of tier.</typeparam>
public abstract class TierDisplayer<TTier> : Component
{
    private const float MeasuredWidth = 0.01f;

    public Label TierText = null!;
    public Label PointsText = null!;

    private float width;

    public TTier DisplayedTier { get; private set; } = default!;

    public UiRect RT { get; private set; } = null!;

    /// <summary>Measured once; a block keeps its size.</summary>
    public float Width
    {
        get
        {
            if (Maths.Abs(width) <= MeasuredWidth)
            {
                width = RT.Rect.Width;
            }

            return width;
        }
    }

    public void Init(TTier tier, TTier currentTier)
    {
        DisplayedTier = tier;
        RT = (UiRect)Transform;
        TierText.Text = GetTierName(tier);
        PointsText.Text = GetPointsRequired(tier);
        SetupDisplay(tier, currentTier);
    }

    protected abstract string GetTierName(TTier tier);

    protected abstract string GetPointsRequired(TTier tier);

    protected abstract void SetupDisplay(TTier tier, TTier currentTier);
}
