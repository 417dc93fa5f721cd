/*
 * Shows the unlock level while the player is below it and does not own the club. The overlay's
 * RefreshButton calls OnNewCard, which only decides, by setting active and fadingOut or scheduling
 * FadeIn. OnUpdate then moves fadeTimer and works out the text's alpha from it.
 */
using Ormel.UI;
using UserData;

namespace Cards;

/// <summary>Under a card that the player cannot use yet, the level that unlocks it. It fades as the shown card changes.</summary>
public class CardInspectionUnlockLevelText : Component
{
    public Label Text = null!;
    public float FadeInDelayAfterButton = 0.5f;
    public float FadeOutSpeedMultiplierTowardButton = 4;
    public Curve FadeCurve = Curve.Through((0, 0), (0.3f, 1));
    public Curve IdleCurve = Curve.Through((0, 1), (1, 0.8f), (2, 1));

    private CardInspectionOverlay? overlay;
    private SaveGame? saveGame;
    private bool hadButton;
    private bool active;
    private bool fadingOut;
    private float timer;
    private float fadeTimer;

    private bool HasButton => overlay is { } shown && saveGame is not null
        && saveGame.Experience.Level <= shown.ClubItem.PlayerUnlockLevel && shown.ClubItem.OwnAny(saveGame);

    public void OnNewCard(CardInspectionOverlay owner, SaveGame save)
    {
        (overlay, saveGame) = (owner, save);
        var hasButton = HasButton;
        // At player level 4 with an unlock level of 5, a club not owned shows the text; an owned
        // one counts as having the button and does not.
        var show = !hasButton && save.Experience.Level < owner.ClubItem.PlayerUnlockLevel;
        if (active && !fadingOut && !show)
        {
            fadingOut = true;
        }
        else if (!active && show)
        {
            if (hadButton)
            {
                CallAfter(FadeInDelayAfterButton, FadeIn);
            }
            else
            {
                FadeIn();
            }
        }

        // A text that is fading out keeps its old level, so the number does not change while still
        // visible.
        if (!hasButton && !fadingOut)
        {
            Text.Text = $"<sprite=11> Unlocks at <b>Level {owner.ClubItem.PlayerUnlockLevel}</b>";
        }

        hadButton = hasButton;
    }

    public void FadeIn() => active = true;

    public void FadeOut() => fadingOut = true;

    protected override void OnUpdate()
    {
        if (active && !fadingOut)
        {
            // Capped at the curve's last key, 0.3 by default, so a fade-out starts at once and
            // takes 0.3 seconds, or 0.075 at the fourfold speed.
            fadeTimer = Maths.Min(fadeTimer + Time.Delta, FadeCurve.Keys[^1].Time);
        }
        else if (active && fadingOut && (fadeTimer -= Time.Delta * (HasButton ? FadeOutSpeedMultiplierTowardButton : 1)) <= 0)
        {
            (active, fadingOut, fadeTimer) = (false, false, 0);
        }

        // The idle curve repeats every 2 seconds, matching its last key; its equal end values
        // avoid a jump.
        timer += Time.Delta;
        Text.Color = Color.White.WithAlpha(FadeCurve.Evaluate(fadeTimer) * IdleCurve.Evaluate(timer % 2));
    }
}
