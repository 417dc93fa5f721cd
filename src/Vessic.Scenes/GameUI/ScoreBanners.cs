/*
 * Builds two sets of large words, one rating a swing and one naming the score on a hole.
 * ShotRatings and HoleScores each create a feedback component, make their banners through Rating
 * or Score, and register them with it. Both kinds draw their text with Word, start inactive and
 * carry a state named "Show" that holds their movement.
 */
using Audio;
using GameUI;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.HudKit;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The words that greet a swing and a holed ball.</summary>
internal static class ScoreBanners
{
    /// <summary>
    /// Under the letterbox's top bar, which still closes in on a ball as it drops, clear of a tournament's timer, and over the
    /// edge of the results' card.
    /// </summary>
    private const float ScoreHeight = 0.77f;

    private static readonly TextStyle Shout = Theme.Display with { Outline = new TextOutline(Palette.Night, 0.09f) };

    /// <summary>
    /// Rating appends to feedback.Feedback, so the order of the calls is the order of the list:
    /// Perfect, Great, Good, Nice. Perfect is made before the Holder for that reason as well as for
    /// its sound.
    /// </summary>
    public static UiRect ShotRatings()
    {
        var feedback = new ShotFeedback();
        var sounds = new SoundPlayer();
        AudioFile chime = Sounds.File(AudioClipName.TimingEffect);
        // The chime hangs on "Show", the same state name that Rating uses for the movement, so it
        // is tied to the banner's appearance. The other ratings have no sound here.
        UiRect perfect = Rating(feedback, "Perfect!", Palette.Gold, 64, Rays(Palette.Gold.WithAlpha(0.7f), 320))
            .Animate("Show", state => state.Event(0.01f, () => sounds.PlaySound(chime)));
        return Holder("Shot Ratings", feedback,
            perfect,
            Rating(feedback, "Great!", Palette.Lime, 54),
            Rating(feedback, "Good", Palette.Sky, 46),
            Rating(feedback, "Nice", Palette.White, 40)).Attach(sounds).IgnoresPointer();
    }

    /// <summary>
    /// Each banner goes into a field of its own, so unlike the ratings their order carries no
    /// meaning for the lookup.
    /// </summary>
    public static UiRect HoleScores()
    {
        var feedback = new PostPlayFeedback();
        return Holder("Hole Scores", feedback,
            Score("Hole in One!", Palette.Gold, shining: true).Into(out feedback.HoleInOne),
            Score("Albatross!", Palette.Mythic, shining: true).Into(out feedback.Albatross),
            Score("Eagle!", Palette.Gold, shining: true).Into(out feedback.Eagle),
            Score("Birdie!", Palette.Lime, shining: true).Into(out feedback.Birdie),
            Score("Par", Palette.Sky).Into(out feedback.Par),
            Score("Bogey", Palette.White).Into(out feedback.Bogey),
            Score("Double Bogey", Palette.Muted).Into(out feedback.DoubleBogey),
            Score("", Palette.Muted).Into(out feedback.ParPlus).AddTo(feedback.ParPlusTexts)).IgnoresPointer();
    }

    private static Label Word(string text, Color color, float size) =>
        Label(Shout with { Size = size, Gradient = new TextGradient(color.Lighter(0.5f), color) }, text);

    /// <summary>
    /// Grows from 0.4 to full size in 0.25 seconds, then swells slowly to 1.08 at 1.2. It is opaque
    /// from 0.08 to 0.9 and has faded out by 1.2, so it clears itself. Faded comes before the
    /// CanvasGroup is required below. The light is optional and null for the plainer ratings.
    /// </summary>
    private static UiRect Rating(ShotFeedback feedback, string text, Color color, float size, Image? light = null)
    {
        UiRect banner = Group(light, Word(text, color, size)).Named($"{text} Rating").At(0.5f, 0.24f).Faded(0).Inactive();
        return banner.AddTo(feedback.Feedback).Animate("Show", state => state
            .Scale(banner, (0, 0.4f), (0.25f, 1, Ease.OutBack), (1.2f, 1.08f))
            .Fade(banner.Require<CanvasGroup>(), (0, 0), (0.08f, 1), (0.9f, 1), (1.2f, 0)));
    }

    /// <summary>
    /// Drops from 2.2 times its size to 1 in 0.35 seconds while fading in over 0.15. Unlike Rating
    /// it has no fade-out, so "Show" leaves the banner standing at full size.
    /// </summary>
    private static UiRect Score(string text, Color color, bool shining = false)
    {
        UiRect banner = Group(shining ? Rays(color.WithAlpha(0.6f), 420) : null, Word(text, color, 64)).Named($"{text} Banner".Trim());
        return banner.Size(500, 90).At(0.5f, ScoreHeight).Inactive().Animate("Show", state => state
            .Scale(banner, (0, 2.2f), (0.35f, 1, Ease.OutBack)).FadeIn(banner, seconds: 0.15f));
    }
}
