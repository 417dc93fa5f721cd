using Ormel.Graphics;
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>
/// The graphics tools: the frame-rate overlay and how smoothly it follows, an average frame rate over a stretch (or a fixed
/// 30 seconds with a countdown on screen), and the quality level.
/// </summary>
public partial class DesignConsoleGraphicsScreen : DesignConsoleScreen
{
    public const string OverlayName = "Frame Rate Display";
    public const float SmootherRc = 2;

    private static readonly string[] OnOff = ["On", "Off"];

    private RollingFrameRateDisplayer? rollingFPSDisplay;
    private DesignConsoleDisplayer? designConsoleDisplayer;
    private bool timeIsPredetermined;
    private Timer? timer;

    public DesignConsoleGraphicsScreen(DesignConsoleDisplayer displayer)
        : base("Graphics Settings") => RefreshGUI(displayer);

    public static FrameRateDisplayer? FindFrameRateDisplayerComponent() => SceneObject.FindComponent<FrameRateDisplayer>();

    public static SceneObject? FindFrameRateDisplayer() => FindFrameRateDisplayerComponent()?.SceneObject;

    public static void SetFrameRateDisplayerVisible(bool visible)
    {
        var overlay = FindFrameRateDisplayer();
        if (visible && overlay is null)
        {
            CreateFrameRateDisplayer();
        }
        else if (!visible && overlay is not null)
        {
            overlay.Destroy();
        }
    }

    public static FrameRateDisplayer CreateFrameRateDisplayer()
    {
        var host = new SceneObject(OverlayName, new UiRect());
        var displayer = host.Add(new FrameRateDisplayer());
        displayer.TextBox = OverlayText.Create(host, sizeDivisor: 20, shadowDivisor: 240, Anchor.TopLeft);
        host.KeepAcrossScenes();
        return displayer;
    }

    public virtual void RefreshGUI(DesignConsoleDisplayer displayer)
    {
        RemoveAllControls();
        timeIsPredetermined = false;
        designConsoleDisplayer = displayer;
        AddSelectionGrid("Show Frame Rate", () => FindFrameRateDisplayer() is null ? 1 : 0, OnOff, option => SetFrameRateDisplayerVisible(option == 0));
        AddText("Rolling FPS:");
        AddButton("Begin Rolling FPS Recording", CreateRollingFrameRateDisplayer);
        AddButton("Stop Rolling FPS Recording", StopRollingFrameRateDisplayer);
        AddSelectionGrid("Set Predetermined Time Of 30 Seconds", 1, OnOff, option => SetTimeIsPredetermined(option == 0));
        if (rollingFPSDisplay.Exists())
        {
            AddText(rollingFPSDisplay!.GetAverageFPSString());
        }

        AddSelectionGrid("Frame rate updating", () => IsSmoother() ? 1 : 0, ["More responsive", "Smoother"], SetSmoothing);
        AddSelectionGrid("Quality Level", () => GraphicsQuality.Level, GraphicsQuality.Levels.Select(level => level.Name).ToArray(),
            level => GraphicsQuality.Level = level);
        if (GraphicsQuality.IsCustom)
        {
            AddCustomRows();
        }
    }

    public void SetTimeIsPredetermined(bool predetermined) => timeIsPredetermined = predetermined;

    public void CreateRollingFrameRateDisplayer()
    {
        if (rollingFPSDisplay.Exists())
        {
            rollingFPSDisplay!.SceneObject.Destroy();
        }

        EngineLog.Info("Rolling FPS Recorder: Recording Started");
        var host = new SceneObject("Rolling Frame Rate Display", new UiRect());
        rollingFPSDisplay = host.Add(new RollingFrameRateDisplayer());
        if (timeIsPredetermined)
        {
            timer = host.Add(new Timer());
            timer.ONCompletion += (_, _) => StopRollingFrameRateDisplayer();
            timer.TextBox = OverlayText.Create(host, sizeDivisor: 23, shadowDivisor: 276, Anchor.TopRight);
        }

        host.KeepAcrossScenes();
    }

    public void StopRollingFrameRateDisplayer()
    {
        if (!rollingFPSDisplay.Exists())
        {
            return;
        }

        EngineLog.Info("Rolling FPS Recorder: Recording Stopped");
        if (timer.Exists())
        {
            timer!.Destroy();
        }

        timer = null;
        if (designConsoleDisplayer is not null)
        {
            RefreshGUI(designConsoleDisplayer);
        }

        rollingFPSDisplay!.SceneObject.Destroy();
        rollingFPSDisplay = null;
    }

    private static bool IsSmoother() =>
        FindFrameRateDisplayerComponent() is { } overlay && Math.Abs(overlay.Rc - FrameRateDisplayer.ResponsiveRc) >= 0.001f;

    private static void SetSmoothing(int option)
    {
        if (FindFrameRateDisplayerComponent() is { } overlay)
        {
            overlay.Rc = option == 0 ? FrameRateDisplayer.ResponsiveRc : SmootherRc;
        }
    }
}
