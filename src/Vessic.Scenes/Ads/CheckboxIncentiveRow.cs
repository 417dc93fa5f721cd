using Ads;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Util;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// A row of boxes that a retention incentive fills: each made from a template, pulsing until it is checked and then ticked in
/// gold; the pack the full row earns at its end; and the countdown that stands in for the row while no box can be checked.
/// </summary>
public static class CheckboxIncentiveRow
{
    private const float BoxSize = 34;
    private static readonly BoxStyle BoxFace = new(Palette.White, Color.Hex("#C9D3DC")) { Radius = 7, Gloss = 0.2f };

    /// <summary>The boxes and the prize, with <paramref name="info"/> after them when given, and the countdown over them.</summary>
    public static UiRect Build(CheckboxIncentiveDisplay display, Button? info)
    {
        ISceneNode[] parts = info is null ? [Template(display), Prize(display)] : [Template(display), Prize(display), info];
        var row = Row(Space.S, parts).Named("Retention Boxes");
        return Group(row.At(Anchor.Left), Countdown(display)).Height(76);
    }

    /// <summary>
    /// Makes <paramref name="content"/> the part that scrolls out when the incentive changes and in again with the new one; the
    /// display builds the new row when the scroll out ends.
    /// </summary>
    public static T Scrolls<T>(T content, CheckboxIncentiveDisplay display)
        where T : ISceneNode
    {
        content.Animate("FreeRewardRetentionScrollIdle", state => state.Show(content))
            .Animate(CheckboxIncentiveDisplay.RetentionOutroString, state => state.SlideOut(content, new Vec2(-60, 0), seconds: 0.3f)
                .AtEnd(display.RetentionFinishedAnimatingOut).Then("FreeRewardRetentionScrollIntro"))
            .Animate("FreeRewardRetentionScrollIntro", state => state.SlideIn(content, new Vec2(60, 0), seconds: 0.3f));
        display.RetentionAnimator = content.Get<Animator>();
        return content;
    }

    /// <summary>One box, kept inactive; the display makes as many copies as the incentive needs.</summary>
    private static Box Template(CheckboxIncentiveDisplay display)
    {
        var check = Icon("Check", 22).Tinted(Palette.Night).At(Anchor.Center).Named("Check");
        var box = Shape(BoxFace, check).Size(BoxSize).Named("Day Box");
        var element = new FreeRewardsRetentionDisplayElement
        {
            CheckmarkObject = check.SceneObject,
            ColoredBox = box,
            UncheckedColorBase = Palette.Panel,
            UncheckedColorBright = Palette.Sky,
            CheckedColor = Palette.Gold,
        };
        box.Hidden(FreeRewardsRetentionDisplayElement.HiddenString)
            .Animate(FreeRewardsRetentionDisplayElement.IntroString, state => state.PopIn(box, seconds: 0.3f)
                .AtEnd(nameof(FreeRewardsRetentionDisplayElement.CompleteIntroAnimation)))
            .Shown(FreeRewardsRetentionDisplayElement.IdleString)
            .Animate(FreeRewardsRetentionDisplayElement.GetCheckedString, state => state.Kick(box, 1.35f, seconds: 0.45f)
                .PopIn(check, 0.05f, 0.25f).AtEnd(nameof(FreeRewardsRetentionDisplayElement.CompleteGetCheckedAnimation)))
            .Animate(FreeRewardsRetentionDisplayElement.OutroString, state => state.PopOut(box, seconds: 0.2f))
            .Effect(out element.CheckedFX, [Fx.Pulse(0.2f), Fx.Flash(Palette.White), .. Fx.Sparkles(Palette.Gold, 14, 24, SortOrders.MenuUnderHud + 1)]);
        element.Animator = box.Get<Animator>();
        display.CheckboxTemplate = box.Attach(element).Get<FreeRewardsRetentionDisplayElement>()!;
        check.SceneObject.SetActive(false);
        return box.Inactive();
    }

    /// <summary>The pack at the row's end: the actual prize's picture, with a glow that breathes while it is about to be paid.</summary>
    private static UiRect Prize(CheckboxIncentiveDisplay display)
    {
        var picture = Picture(64, 64).Named("Pack Reward Image").At(Anchor.Center);
        display.PackRewardImage = picture;
        var prize = Group(Glow(Palette.Gold.WithAlpha(0.5f), 84), picture).Size(72).Named("Pack Reward");
        var element = new FreeRewardsRetentionDisplayElement { IsCheckbox = false };
        prize.Hidden(FreeRewardsRetentionDisplayElement.HiddenString)
            .Animate(FreeRewardsRetentionDisplayElement.IntroString, state => state.PopIn(prize, seconds: 0.35f)
                .AtEnd(nameof(FreeRewardsRetentionDisplayElement.CompleteIntroAnimation)))
            .Shown(FreeRewardsRetentionDisplayElement.IdleString)
            .Animate(FreeRewardsRetentionDisplayElement.OutroString, state => state.PopOut(prize, seconds: 0.2f))
            .Effect(out var anticipation, [Fx.Breathe(), .. Fx.Sparkles(Palette.Gold, order: SortOrders.MenuUnderHud + 1)]);
        display.RewardAnticipationFX.Add(anticipation);
        element.Animator = prize.Get<Animator>();
        display.PackDisplayElement = prize.Attach(element).Get<FreeRewardsRetentionDisplayElement>()!;
        display.PackRewardRT = prize.Rect();
        return prize;
    }

    /// <summary>"Next reward in …", which fades and grows in where the row stood.</summary>
    private static UiRect Countdown(CheckboxIncentiveDisplay display)
    {
        var countdown = Row(Space.S, Icon("TimerOutline", 26).Tinted(Palette.Gold), Label(Theme.Caption, "Next reward in"),
                display.NextRewardTimeText = Label(Theme.Strong).Named("Next Reward Time"))
            .Named("Next Reward Timer").At(Anchor.Left);
        display.NextRewardTimerRT = countdown.Rect();
        display.NextRewardTimerCanvasGroup = countdown.GetOrAdd<CanvasGroup>();
        return countdown.Inactive().UiRect;
    }
}
