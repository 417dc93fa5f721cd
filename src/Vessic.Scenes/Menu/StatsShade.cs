/*
 * Builds a cloth that slides down from the top of the menu, and the click mask behind it. Build
 * calls Tune, then sets the standing, the drawer's toggles and the top bar at the cloth's foot,
 * with the settings drawer hung below. TopBar creates a PulldownHUD and passes it to the helpers
 * for bars and counters, which store their parts in it. Meter holds the layout that the two bars
 * share, and Tally that of the counters.
 */
using Cards;
using GameEffects;
using Menu;
using Network;
using Ormel.UI;
using Trellon.Saving;
using Trellon.Ui;
using Trellon.Util;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The shade that hangs from the top of the menu: the player's standing, the top bar and the settings.</summary>
public static class StatsShade
{
    private const float ExtendedHeight = 272;
    /// <summary>
    /// Spare cloth above the extended height: 272 + 120 = 392 is both the cloth's height and its
    /// furthest elastic pull, so its top edge does not come into view.
    /// </summary>
    private const float Overhang = 120;
    private const float BarWidth = 100;

    private static readonly Template NewAvatars = new("New Avatars", () => Badge("1").Scaled(0.8f));

    public static UiRect Build(StatsPulldownController shade)
    {
        // Tune creates the ElasticShaker that is attached to the contents below, so it has to run
        // first.
        Tune(shade);
        shade.ClickMaskPointerReporter = new UIPointerReporter();
        shade.ClickMaskImage = Scrim().Named("Shade Mask").Attach(shade.ClickMaskPointerReporter).Inactive();
        shade.BackgroundImage = Panel(BoxStyle.Plain).Named("Shade Cloth").Stretch();
        // This call assigns the ExpansionController, whose Options are needed when the cloth is
        // put together.
        var settings = SettingsPanel.Drawer(out shade.ExpansionController, out var settingsToggle, out var helpToggle);
        shade.SupportButton = helpToggle;
        var drawerButtons = Row(12, settingsToggle.Flex(), helpToggle.Flex());
        shade.DrawerButtons = drawerButtons.GetOrAdd<CanvasGroup>();
        // The column is anchored to the foot with the top bar last, so the bar is the part in view
        // when the cloth peeks out by Space.TopBar.
        var contents = Column(Space.S, Standing(), drawerButtons, TopBar(shade))
            .Padding(12, 0).At(Anchor.Bottom).Width(Space.ScreenWidth).Attach(shade.ElasticShaker);
        // The pivot is on the lower edge, so moving the cloth places its foot. The toggle group
        // goes on the cloth because the drawer and the toggles both lie beneath it.
        var cloth = Group(settings, shade.BackgroundImage, Fill(Palette.Panel).Dock(Anchor.Bottom).Height(1.5f), contents)
            .Named("Stats Shade").Dock(Anchor.Top).Height(ExtendedHeight + Overhang).Pivot(0.5f, 0).SortedAt(0)
            .Into(out shade.Canvas).Attach(shade).Attach(shade.ExpansionController.Options!);
        // The mask is a sibling of the cloth, not a child, so it stays put while the cloth slides.
        return Group(shade.ClickMaskImage, cloth).Stretch();
    }

    private static void Tune(StatsPulldownController shade)
    {
        // Portions are fractions of ReferenceHeight, so lengths in layout units are divided by it;
        // a new height must be converted the same way.
        shade.PeekPortion = Space.TopBar / StatsPulldownController.ReferenceHeight;
        shade.ExtendedPortion = ExtendedHeight / StatsPulldownController.ReferenceHeight;
        shade.ExtendedElasticMax = (ExtendedHeight + Overhang) / StatsPulldownController.ReferenceHeight;
        shade.PeekSpeedAuto = 12;
        shade.PointerChaseSpeed = 24;
        shade.MaxExtendTimeUp = shade.MaxExtendTimeDown = 0.35f;
        shade.ExtensionCutoff = Curve.Polyline((0.25f, -6), (0.6f, 0), (1, 6));
        shade.ColorByDepth = new Gradient((0.2f, Palette.Ink), (0.7f, Palette.Night));
        shade.ClickMaskGradient = new Gradient(Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(0.75f));
        shade.ElasticShaker = new ObjectShaker { TranslationMax = 4 };

        shade.AvatarCreationPrefab = ProfileScreen.Overlay;
    }

    /// <summary>
    /// The summary is created first so that the labels can be stored in its fields while the row is
    /// built, and is attached to the finished row.
    /// </summary>
    private static Box Standing()
    {
        var summary = new PlayerSummary();
        return ListRow(
            Theme.Card,
            Lines(Label(Theme.Overline, "Season rank"), summary.RankName = Label(Theme.Title), summary.NextRank = Label(Theme.Caption)),
            Figure("Points", out summary.Points),
            Figure("Best", out summary.BestPoints)).Named("Standing").Height(116).Attach(summary);
    }

    private static Box Figure(string name, out Label value) =>
        Shape(Theme.Well, Column(Space.None, value = Label(Theme.Heading), Label(Theme.Overline, name)).Align(Anchor.Center)).Size(104, 84);

    private static RowLayout TopBar(StatsPulldownController shade)
    {
        // The HUD must exist before the row below is built, since the helpers write their bars,
        // counters and targets into it.
        var hud = shade.PulldownHUD = new PulldownHUD { NewPremiumAvatarIndicatorPrefab = NewAvatars };
        hud.AvatarImage = Portrait(50);
        // The badge starts inactive, so the component that holds it goes on the avatar button,
        // which stays active, and not on the badge.
        var warning = new LoginWarningIndicator { Indicator = Badge("!", Theme.Alert).Named("Login Warning").Inactive().SceneObject };
        var avatar = Hit(hud.AvatarImage, warning.Indicator.Get<Box>()).Size(50).Attach(warning).Named("Avatar Button").Into(out shade.AvatarRT).Into(out hud.NewPremiumAvatarIndicatorRT)
            .Effect(out shade.FxAvatarButtonClicked, Fx.Pulse()).Effect(out shade.FxAvatarOverlayClosed, Fx.Squash())
            .Clickable().OnClick(shade.AvatarClicked);
        return Row(
            Space.S,
            avatar,
            Column(Space.XS, Experience(hud), Rank(hud)).Flex(),
            Currency(hud, CurrencyType.Basic, Symbols.Basic, 116),
            Currency(hud, CurrencyType.Premium, Symbols.Premium, 94),
            Luck(hud),
            IconButton(Theme.Quiet, "Menu", 38).Named("Shade Button").OnClick(shade.ExtensionButtonClick))
            .Named("Top Bar").Height(Space.TopBar).Attach(hud);
    }

    // A tap on either bar opens its page; holding it explains the bar.
    private static Button Experience(PulldownHUD hud)
    {
        // Mult is 100 and Add is -50, so a fraction f scaled and then shifted lands at 100f - 50:
        // -50 at the bar's left end for 0, and 50 at its right end for 1.
        var bar = hud.ExperienceDisplayer = new ExperienceDisplayer
        {
            OverlayLauncher = new OverlayLauncher { OverlayPrefab = LevelScreen.Overlay, OverHUD = true },
            Add = -BarWidth / 2,
            Mult = BarWidth,
        };
        var row = Meter(bar, Theme.Action, out bar.ExperienceBar, out bar.LevelNumText).Named("Level Button")
            .Do(meter => TooltipLauncher.ExplainOnHold(meter.SceneObject, TutorialSaveManager.Tutorial.ExperienceBar));
        // Meter assigns ExperienceBar through its out parameter, so the HUD can take the bar only
        // after that call.
        bar.ExperienceBar.Into(out hud.ExperienceRT);
        return row.Attach(bar.OverlayLauncher).Clickable().OnClick(bar.OverlayLauncher.OpenOverlay);
    }

    private static Button Rank(PulldownHUD hud)
    {
        var bar = hud.RankDisplayer = new RankDisplayer();
        var launcher = new OverlayLauncher { OverlayPrefab = SeasonCupScreen.Overlay, OverHUD = true, ListensForNotification = true };
        var row = Meter(bar, Theme.Purple, out bar.RankBar, out bar.RankText).Named("Rank Bar")
            .Do(meter => TooltipLauncher.ExplainOnHold(meter.SceneObject, TutorialSaveManager.Tutorial.RankBar));
        // Into hands the bar back, so one statement both stores it for the HUD and sets its
        // caption.
        bar.RankBar.Into(out hud.RankRT).Caption.Text = "RANK";
        return row.Attach(launcher).Clickable().OnClick(launcher.OpenOverlay);
    }

    /// <summary>A number on a disc, and the bar that leads to the next number.</summary>
    private static HitArea Meter(HUDBarDisplayer displayer, BoxStyle role, out FillBar bar, out Label number)
    {
        displayer.StatUp_Duration = 1.1f;
        displayer.StatUp_OpacCurve = Curve.EaseInOut();
        displayer.StatUp_TranCurve = Curve.EaseInOut(0, 0, 1, 5);
        displayer.StatUp_RotCurve = Curve.EaseInOut(0, 0, 1, 6);
        displayer.StatUp_ScaleCurve = Curve.EaseInOut(0, 0, 1, 0.12f);
        // The number blinks twice: it dips to 0.2 at 0.2 and 0.6, and is back to full at 0.4 and
        // 0.8.
        displayer.PostUpTextAlpha = Curve.Through((0, 1), (0.2f, 0.2f), (0.4f, 1), (0.6f, 0.2f), (0.8f, 1));
        // Created before the bar, which takes it in as a child. The bar gets a second clear layer
        // for BarFlashTarget, so the two can be lit separately.
        displayer.StatUp_BrightBarImage = Cover();
        displayer.FlashingText = number = Label(Theme.Tag with { Size = 15 });
        bar = Bar(role).With(displayer.StatUp_BrightBarImage, Cover().Into(out displayer.BarFlashTarget));
        // The bar starts under the disc by one of its rounded ends, so that a small fill grows out of the disc rather than
        // standing beside it as a round blob.
        return Hit(bar.Stretch(new Insets(6, 3, 0, 3)), Disc(role, 24, number).At(Anchor.Left)).Height(24).Attach(displayer)
            .Effect(out displayer.StatUp_StartFX, Fx.Pulse(0.1f))
            .Effect(
                out displayer.StatUp_ToggledFX,
                displayer.StatUp_ToggledFxShake = Fx.Shake(),
                displayer.StatUp_ToggledFxSizePulse = Fx.Breathe())
            .Effect(out displayer.StatUp_EndFX, [Fx.Pulse(0.25f), .. Fx.Sparkles(role.Top)])
            .Effect(out var indicator, Fx.Pulse())
            .Do(_ => displayer.IndicatorFlashFX.Add(indicator));
    }

    private static Box Currency(PulldownHUD hud, CurrencyType type, string symbol, float width)
    {
        // The link runs both ways: the counter names the HUD as its Owner, and the HUD lists the
        // counter, Basic before Premium as TopBar calls them.
        var counter = new CurrencyAmountDisplayer { CurrencyType = type, Owner = hud };
        hud.CurrencyAmountDisplayers.Add(counter);
        return Tally(symbol, width, out counter.Label, out counter.FlyingCoinTarget).Named($"{type} Counter").Attach(counter)
            .Effect(out counter.ErrorShakeFx, Fx.Refuse())
            .Effect(out var bounce, Fx.Pulse(0.12f, 3, 9))
            .Do(_ => counter.CollectionBounceFx.Add(bounce));
    }

    /// <summary>
    /// The HUD gets three targets here: the symbol alone, the whole counter to bounce, and a clear
    /// cover over it to flash.
    /// </summary>
    private static Box Luck(PulldownHUD hud)
    {
        var ties = new TieDisplayer();
        return Tally(Symbols.Luck, 66, out ties.TieText, out hud.LuckTokenRT).Named("Luck Counter").Attach(ties)
            .Into(out hud.TieTokenBounceTarget).With(Cover().Into(out hud.TieTokenFlashTarget));
    }

    private static Box Tally(string symbol, float width, out Label amount, out UiRect coin)
    {
        var counter = Counter(symbol, amount = Label(Theme.Number with { Size = 20 })).Padding(new Insets(36, 0, 10, 0)).Width(width);
        // The coin target is found by searching the counter for an Image, so another Image placed
        // ahead of the symbol could be picked instead, and a counter with none would throw here.
        coin = counter.GetInChildren<Image>()!.UiRect;
        return counter;
    }

    /// <summary>A clear layer for flashes to light up.</summary>
    private static Box Cover() => Fill(Palette.White.WithAlpha(0), Corners.Round).Stretch();
}
