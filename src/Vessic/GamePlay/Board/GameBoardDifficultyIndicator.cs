/*
 * Eases a bar's width towards a fraction set by the difficulty: 0.15, 0.55 or 1. The setters only
 * store the target; OnUpdate moves the bar between two sizes that OnCreate reads from it, so it
 * must have its full width by then.
 */
using Ormel.UI;
using RedaRuzaRavi.GameBoard;

namespace Menu;

/// <summary>A bar that glides to a third, a half or all of its width for a normal, hard or extreme tile.</summary>
public class GameBoardDifficultyIndicator : Component
{
    public UiRect Bar = null!;
    public float LerpDecay = 8f;

    private Vec2 fullSize;
    private Vec2 emptySize;
    private float lerpTarget;
    private float curLerp;

    public void SetDifficulty(TileDifficulty difficulty)
    {
        switch (difficulty)
        {
            case TileDifficulty.Normal:
                SetNormal();
                break;
            case TileDifficulty.Hard:
                SetHard();
                break;
            case TileDifficulty.Extreme:
                SetExtreme();
                break;
        }
    }

    public void SetNormal() => lerpTarget = 0.15f;

    public void SetHard() => lerpTarget = 0.55f;

    public void SetExtreme() => lerpTarget = 1f;

    protected override void OnCreate()
    {
        fullSize = Bar.SizeDelta;
        emptySize = fullSize - new Vec2(Bar.Rect.Width, 0f);
    }

    protected override void OnUpdate()
    {
        // Dividing the gap by e^(time × decay) keeps the glide independent of frame rate: at a
        // decay of 8, a 1/60 s frame leaves about 88% of the gap.
        curLerp = lerpTarget - ((lerpTarget - curLerp) / Maths.Exp(Time.Delta * LerpDecay));
        Bar.SizeDelta = emptySize + ((fullSize - emptySize) * Maths.Clamp01(curLerp));
    }
}
