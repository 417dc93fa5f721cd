using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The loading screen, and the component that drives transitions.</summary>
public static class TransitionScene
{
    /// <summary>Long enough to take in the picture and the start of the tip, however fast the load is.</summary>
    private const float ArrivalSeconds = 0.7f;

    /// <summary>The screen fades from the new scene.</summary>
    private static readonly AnimationKey<float>[] Departure = [(0.05f, 1), (0.35f, 0)];

    /// <summary>
    /// The game's first cover fades from the menu at once and a little faster: the menu under it is already drawn whole, and
    /// nothing on the cover moves that would need a moment to settle.
    /// </summary>
    private static readonly AnimationKey<float>[] HandOverDeparture = [(0, 1), (0.25f, 0)];

    public static readonly Template<TransitionVisual> LoadingScreen = new("Loading Screen", visual =>
    {
        var title = TitleArt.Wordmark();
        var tip = Tip(visual);
        var screen = Backdrop(Page(Spacer(), title, Gap(Space.S), Postcard(visual), tip, Spacer(), Progress(), Gap(Space.M)));
        screen.With(visual.DownloadVisual = DownloadPanel.Template.Instantiate());
        visual.FallbackScreenshotSource = "Mossbend";
        visual.CoveredAfterSeconds = Motions.Arrive;
        visual.CoverDeparture = HandOverDeparture;
        visual.CameraObject = Cameras.Blank("Loading Camera", depth: -90).SceneObject.Inactive();
        return RootCanvas(SortOrders.LoadingScreen, screen, visual.CameraObject).Into(out visual.Animator)
            .Animate(TransitionVisual.WipeIn, state => state
                .FadeIn(screen)
                .SlideIn(title, new Vec2(0, 40), 0.1f)
                .SlideIn(tip, new Vec2(0, -40), 0.15f)
                .Track((float alpha) => visual.ScreenshotFader.TargetAlpha = alpha, (0, 1), (ArrivalSeconds, 1))
                .OnTrigger(TransitionVisual.EndWipe, TransitionVisual.WipeOut))
            .Animate(TransitionVisual.WipeOut, state => state.Fade(screen.Require<CanvasGroup>(), Departure))
            .Animate(TransitionVisual.HandOver, state => state
                .Hide(screen)
                .OnTrigger(TransitionVisual.EndWipe, TransitionVisual.HandOverOut))
            .Animate(TransitionVisual.HandOverOut, state => state.Hide(screen));
    });

    public static readonly SceneDefinition Definition = new(TransitionControl.ControlSceneNames.TransitionControl, () =>
    {
        // Its postcard shows as soon as it arrives, so it is painted while the rest of the scene is read in.
        LoadingScreen.Instantiate().Require<Canvas>().ReadyArt();
        new SceneObject("Transition Driver").Add<TransitionControlBehaviour>();
    });

    private static UiRect Postcard(TransitionVisual visual)
    {
        const float Width = 476;
        const float Height = 300;
        visual.ScreenshotDisplay = Picture(Width, Height).Tinted(Color.White.WithAlpha(0)).At(Anchor.Center);
        visual.ScreenshotDisplay.PreserveAspect = false;
        visual.ScreenshotFader = visual.ScreenshotDisplay.SceneObject.Add(
            new ScreenshotFader { Target = visual.ScreenshotDisplay });
        var view = Group(Picture("art/title/postcard", Width, Height).At(Anchor.Center), visual.ScreenshotDisplay).Stretch(4)
            .Clipped(20);
        var card = Shape(Theme.Bubble.Box with { Radius = 24 }, view).Size(Width, Height).At(Anchor.Center)
            .Attach(new LoadingScreenMaskResizer { ScaleCurve = Curve.EaseInOut(0, 0.3f, 0.3f, 1) });
        return Group(card).Named("Postcard").Height(Height);
    }

    private static Box Tip(TransitionVisual visual)
    {
        visual.TipManager =
            new LoadingScreenTipManager { Text = Label(Theme.Body).Wrapped().Align(Anchor.Left), UseActionStyling = true };
        return Panel(
            Theme.Card with { Padding = Space.M },
            Row(Space.M, Disc(Theme.Gold, 52, Icon("LightbulbOn", 32).Tinted(Palette.Night)), visual.TipManager.Text.Flex()))
            .Named("Tip").Width(476).MinHeight(104).Attach(visual.TipManager);
    }

    private static RowLayout Progress()
    {
        var text = Label(Theme.Heading, "Loading...");
        return Row(12, Spinner(32), text.Attach(new LoadingTextController { Text = text, RootTime = 0.3f })).Align(Anchor.Center);
    }
}
