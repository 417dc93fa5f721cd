/*
 * Builds the free rewards overlay as one tree of interface nodes and, on the way, hands the
 * overlay the parts it later drives. The template's lambda runs with the overlay to fill:
 * FreeReward and Films each create their part of the frame and store labels, buttons and animators
 * in the overlay's fields. The retention row and the house ad come from their own builders, and
 * only the former is given the overlay.
 */
using Ads;
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The free rewards wall: the free reward, the day's four films and the retention row.</summary>
public static class AdWallScreen
{
    /// <summary>
    /// Sets how many film buttons are built; their names and captions are numbered from it, so 4
    /// gives "Video 1" to "Video 4".
    /// </summary>
    private const int FilmCount = 4;

    public static readonly Template<AdwallOverlay> Overlay = new(AdwallOverlay.TemplateName, overlay => Kit.Overlay(overlay, Frame(
        Label(Theme.Heading, "Free Rewards"),
        CloseButton().OnClick(overlay.DismissOverlay),
        Column(Space.M,
            FreeReward(overlay),
            Section("WATCH A VIDEO"),
            Row(Space.S, Icon("TimerOutline", 22).Tinted(Palette.Gold).Into(out overlay.StopwatchAnimator).Pulses("stopwatchIdle"),
                Label(Theme.Caption, "New videos in"), (overlay.ResetTimeText = Label(Theme.Strong).Named("Reset Time")), Spacer()),
            Films(overlay),
            AdWallRetentionRow.Build(overlay),
            AdWallHouseAd.Build()))
        .Do(_ => Sprites(overlay))));

    private static void Sprites(AdwallOverlay overlay)
    {
        overlay.BasicSprite = Assets.Require<Sprite>("art/symbols/basic");
        overlay.PremiumSprite = Assets.Require<Sprite>("art/symbols/premium");
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the caption and its texts are set on the overlay
    /// before the button beside them is made.
    /// </summary>
    private static UiRect FreeReward(AdwallOverlay overlay) => Group(
        Glow(Palette.Go.WithAlpha(0.45f), 150).At(Anchor.Left, 40, 0),
        Row(Space.M,
            Picture("art/tiles/free-rewards", 120, 75),
            Column(Space.XS, FreeCaptionLabel(overlay),
                Button(Theme.Go, "Free").Named("Free Reward Button").Do(FreeCaption)
                    .Do(button => overlay.FreeButton = button.AsOverlayButton(new OverlayButton())))
                .Flex()))
        .Height(110);

    private static Label FreeCaptionLabel(AdwallOverlay overlay)
    {
        // Set before the label is made, because the label takes this text as its first caption.
        // The {0} in the waiting text is a format placeholder and must stay in any rewording.
        overlay.FreeRewardReadyText = "Free every 4 hours";
        overlay.FreeRewardWaitFormat = "Free again in {0}";
        return overlay.FreeRewardCaption = Label(Theme.Subheading, overlay.FreeRewardReadyText).Align(Anchor.Left);
    }

    /// <summary>The free button's count is written large, its glyph larger still: the caption shrinks it to the button.</summary>
    private static void FreeCaption(Button button)
    {
        // The button must hold a label, since the result is used without a null check.
        var caption = button.GetInChildren<Label>()!;
        caption.AutoSize = true;
        caption.MinFontSize = 12;
        caption.Rect().Height = 48;
    }

    private static RowLayout Films(AdwallOverlay overlay)
    {
        var row = Row(Space.S, [.. Enumerable.Range(0, FilmCount).Select(index => FilmButton(overlay, index))]).Named("Ad Buttons");
        overlay.ButtonCanvasGroup = row.GetOrAdd<CanvasGroup>();
        // GatherAdButtons is given no argument and can work only from what the overlay holds, so
        // the root is set first, when the row already has its four buttons.
        overlay.AdButtonRoot = row.Transform;
        overlay.GatherAdButtons();
        return row;
    }

    private static UiRect FilmButton(AdwallOverlay overlay, int index)
    {
        // The index counts from 0 and the name from 1: index 0 becomes "Film 1 Button".
        var button = Button(Theme.Action, "x 0").Named($"Film {index + 1} Button");
        var reward = Picture(40, 40).Named("Reward Display").At(Anchor.Top);
        reward.AsDot();
        var check = Disc(Theme.Gold, 26, Icon("CheckBold", 18).At(Anchor.Center)).Named("Check Mark").At(Anchor.TopRight, 6, 6);
        var controller = button.AsOverlayButton(new AdwallOverlayButton { CheckMark = check.AsDot() });
        // Cleared only after AsOverlayButton has returned, so that an icon set there does not
        // remain.
        controller.Icon = null;
        button.With(TargetPoints(reward)).Effect(out _, Fx.Pulse()).With(check);
        return Column(Space.XS,
                Row(Space.XS, Icon("PlayCircle", 16).Tinted(Palette.Muted), Label(Theme.Caption, $"Video {index + 1}")),
                Gap(34),
                button)
            .Flex().UiRect;
    }

    /// <summary>Where the reward's picture stands above its button: high while the film can be watched, lower while it waits.</summary>
    private static UiRect TargetPoints(ISceneNode reward) => Group(
        Group(
            Group().Named("Reward Target Point - Idle").Size(2).At(Anchor.Top, 0, 40),
            Group().Named("Reward Target Point - Disabled").Size(2).At(Anchor.Top, 0, 30),
            reward)
            .Named("Bar Length").Stretch())
        .Named("Animatable").Stretch().IgnoresPointer();
}
