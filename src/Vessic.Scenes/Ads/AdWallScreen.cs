namespace Vessic.Scenes;

/// <summary>The free rewards wall: the free reward, the day's four films and the retention row.</summary>
public static class AdWallScreen
{
    private const int Films = 4;
    private static readonly BoxStyle BoxOn = new(Palette.Gold, Color.Hex("#B7831B")) { Radius = 6, Gloss = 0.25f };
    private static readonly BoxStyle BoxOff = new(Palette.Deep) { Radius = 6, Border = 1.5f, BorderColor = Palette.Muted.WithAlpha(0.4f) };

    public static readonly Template<AdwallOverlay> Overlay = new(AdwallOverlay.TemplateName, overlay => Kit.Overlay(overlay, Frame(
        Label(Theme.Heading, "Free Rewards"),
        CloseButton().OnClick(overlay.DismissOverlay),
        Column(Space.M,
            FreeReward(overlay),
            Section("WATCH A VIDEO"),
            Row(Space.S, Icon("TimerOutline", 22).Tinted(Palette.Gold).Into(out overlay.StopwatchAnimator).Pulses("stopwatchIdle"),
                Label(Theme.Caption, "New videos in"), (overlay.ResetTimeText = Label(Theme.Strong).Named("Reset Time")), Spacer()),
            Row(Space.S, [.. Enumerable.Range(0, Films).Select(index => FilmButton(overlay, index))]).Into(out overlay.ButtonCanvasGroup),
            Retention(overlay)))));

    private static UiRect FreeReward(AdwallOverlay overlay) => Group(
        Glow(Palette.Go.WithAlpha(0.45f), 150).At(Anchor.Left, 40, 0),
        Row(Space.M,
            Picture("art/tiles/free-rewards", 120, 75),
            Column(Space.XS, Label(Theme.Subheading, "Free every 4 hours").Align(Anchor.Left),
                Button(Theme.Go, "Free").Named("Free Reward Button").Do(button => overlay.FreeButton = button.AsOverlayButton(new OverlayButton())))
                .Flex()))
        .Height(110);

    private static UiRect FilmButton(AdwallOverlay overlay, int index)
    {
        var button = Button(Theme.Action, "x 0").Named($"Film {index + 1} Button");
        button.AsOverlayButton(new AdwallOverlayButton()).AddTo(overlay.AdButtons);
        return Column(Space.XS, Row(Space.XS, Icon("PlayCircle", 16).Tinted(Palette.Muted), Label(Theme.Caption, $"Video {index + 1}")), button.Effect(out _, Fx.Pulse())).Flex().UiRect;
    }

    private static Box Retention(AdwallOverlay overlay)
    {
        var display = overlay.RetentionDisplay = new CheckboxIncentiveDisplay { CheckedStyle = BoxOn, UncheckedStyle = BoxOff };
        var boxes = Row(Space.S, [.. Enumerable.Range(0, 8).Select(index => Shape(BoxOff, Icon("Check", 20)).Size(30).Named($"Day Box {index}").AddTo(display.Boxes)), Spacer()]);
        return Panel(Theme.Card,
            Column(Space.S,
                Row(Space.M,
                    Group(Glow(Palette.Gold.WithAlpha(0.5f), 84), Picture("art/packs/silver", 64, 64)).Size(72).Into(out display.PackRewardRT)
                        .Effect(out display.RewardAnticipationFX, [Fx.Breathe(), .. Fx.Sparkles(Palette.Gold, order: SortOrders.MenuUnderHud + 1)]),
                    Column(Space.XS, (display.PrizeName = Label(Theme.Subheading, "Silver Pack").Named("Retention Prize")).Align(Anchor.Left), boxes).Flex()),
                Panel(Theme.Bubble, (overlay.RetentionInfoBubble = Label(Theme.Caption).Wrapped().Named("Retention Explanation")).Align(Anchor.Left))))
            .Attach(display).Named("Retention Row");
    }
}
