using GameEffects;
using Menu;
using Ormel.UI;
using static Menu.OverlayArea;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The canvases that overlays open on. They belong to the menu's or the play interface's scene, and go with it.
/// </summary>
public static class OverlayLayers
{
    /// <summary>On the menu the prompt sits in the strip between the pack slots and the page dots.</summary>
    private const float MenuPromptHeight = 38;

    /// <summary>On a hole it sits above the fan of clubs and the abilities' line, which a lesson leaves on show.</summary>
    private const float PlayPromptHeight = 250;

    /// <summary>
    /// The menu's layers, with its top bar on the right one, and the freeze that stills the pages behind overlays.
    /// </summary>
    public static void ForMenu(Canvas pages, params IEnumerable<ISceneNode?> hud)
    {
        Layer(OverlayType.MenuUnderHUD);
        Layer(OverlayType.MenuOverHUD);
        Layer(OverlayType.PackSummary);
        Layer(OverlayType.Tutorial).With(TutorialWidgets.Holder(), TapPrompt(TapToContinueController.TapToContinueType.Menu, MenuPromptHeight));

        var freeze = new ScreenFreeze { HudCanvas = Layer(OverlayType.MenuHUD).With(hud) };
        var blur = UiMaterials.Create("ui_blur");
        blur.SetFloat(ScreenFreeze.Radius, 0.009f);
        pages.Into(out freeze.MenuFader);
        freeze.HudCanvas.Into(out freeze.HudFader);
        freeze.StaticScreenshot = Element("Still", new RawImage { Material = blur, RaycastTarget = false }).Stretch();
        RootCanvas(SortOrders.FrozenScreen, freeze.StaticScreenshot).Named("Screen Freeze").Attach(freeze);

        var shake = pages.SceneObject.Add<MenuScreenshakeManager>();
        foreach (var content in pages.Transform.Children.Concat(freeze.HudCanvas.Transform.Children))
        {
            content.ShakesWith(shake);
        }
    }

    public static void ForPlay()
    {
        Layer(OverlayType.Vodi);
        Layer(OverlayType.VodiTutorial).With(TutorialWidgets.Holder(), TapPrompt(TapToContinueController.TapToContinueType.Gameplay, PlayPromptHeight));
    }

    private static Canvas Layer(OverlayType type) => RootCanvas(0).Named($"{type} Layer").Attach(new OverlayArea { Type = type });

    private static Label TapPrompt(TapToContinueController.TapToContinueType type, float height)
    {
        var prompt = new TapToContinueController
        {
            Type = type,
            TapToContinueText = Label(Theme.Outlined with { Size = 22 }, "Tap to continue"),
            TapToContinueFadeInCurve = Curve.EaseInOut(0, 0, 0.3f, 1),
            TapToContinueBlinkCurve = Curve.Through((0, 1), (0.7f, 0.45f), (1.4f, 1)),
            TapToContinueFadeOutCurve = Curve.EaseInOut(0, 1, Motions.Leave, 0),
        };
        prompt.TapToContinueBlinkCurve.PostWrap = CurveWrap.Loop;
        return prompt.TapToContinueText.Named("Tap Prompt").At(Anchor.Bottom, 0, height).Faded(0).IgnoresPointer()
            .Into(out prompt.TapToContinueCanvasGroup).Attach(prompt).Attach(new ContinueKeys());
    }
}
