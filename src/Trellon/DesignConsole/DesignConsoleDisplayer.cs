using Ormel.UI;
using Trellon.DependencyInjection;
using Arguments = System.Collections.Generic.IDictionary<string, object>;

namespace Trellon.DesignConsole;

/// <summary>
/// The console's window, which exists only while the console is open. The stack of screens outlives it, so the next
/// opening shows the screen that was on top. While the window exists the interface under it takes no pointer input.
/// </summary>
public sealed class DesignConsoleDisplayer : GuiComponent
{
    private const float BaseWidth = 480;
    private const float BaseHeight = 320;
    private const float WindowFraction = 0.75f;
    private const float FontSize = 14;

    // A press becomes a scroll, and no longer presses the control under it, once it has moved a 32nd of the screen's height.
    private const int ScrollThresholdDivisor = 32;

    // The window is moved by a strip across its top: three quarters of the screen wide and a twentieth of it high.
    private const float DragStripWidth = 0.75f;
    private const float DragStripHeight = 0.05f;

    private static readonly List<IDesignConsoleScreen> screens = [];
    private static IDesignConsoleScreen? currentScreen;

    private bool disabledSystem;
    private int screenWidth;
    private int screenHeight;
    private float scale;
    private GuiStyle windowStyle = GuiSkin.Default.Window;
    private GuiStyle buttonStyle = GuiSkin.Default.Button;
    private Rect windowRect;
    private Action? drawContent;
    private float scrollPos;
    private string? lastLoggedTrace;

    static DesignConsoleDisplayer() => Engine.Resetting += () =>
    {
        screens.Clear();
        (currentScreen, Skin) = (null, null);
    };

    /// <summary>The console's look; the default skin while none is given.</summary>
    public static GuiSkin? Skin { get; set; }

    /// <summary>The screen on top; null until the console first opens.</summary>
    public static IDesignConsoleScreen? CurrentScreen => currentScreen;

    /// <summary>How many screens lie under the one on top.</summary>
    public static int Depth => screens.Count;

    [InjectedProperty]
    public ServiceContainer Container { get; set; } = null!;

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    [InjectedProperty]
    public Func<IDesignConsoleMainScreen> MainScreenCreator { get; set; } = null!;

    public Rect WindowRect => windowRect;

    /// <summary>Puts a window on the object given as "parent", with its services.</summary>
    public static DesignConsoleDisplayer CreateDefaultDesignConsoleDisplayer(ServiceContainer container, Arguments parameters)
    {
        var displayer = ((SceneObject)parameters["parent"]).Add<DesignConsoleDisplayer>();
        container.BuildUp(displayer);
        return displayer;
    }

    /// <summary>Opens on the screen that was on top, or on a new root screen the first time.</summary>
    public void ShowDesignConsole()
    {
        if (currentScreen is null)
        {
            PushScreen(MainScreenCreator());
        }

        currentScreen!.OnShow();
    }

    public void PushScreen(IDesignConsoleScreen screen)
    {
        if (currentScreen is not null)
        {
            screens.Add(currentScreen);
            currentScreen.OnDisappear();
        }

        scrollPos = 0;
        currentScreen = screen;
        Container.BuildUp(screen);
        screen.OnPush();
    }

    /// <summary>Goes back a screen; popping the root closes the window without saving.</summary>
    public void PopScreen()
    {
        currentScreen?.OnPop();
        if (screens.Count == 0)
        {
            this.Destroy();
            return;
        }

        currentScreen = screens[^1];
        currentScreen.OnAppear();
        screens.RemoveAt(screens.Count - 1);
    }

    /// <summary>Closes the window and writes the constants to the automatic slot, if there is one.</summary>
    public void CloseConsole()
    {
        currentScreen?.OnHide();
        this.Destroy();
        ConstantsManager.SaveFile();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        disabledSystem |= EventSystem.Enabled;
        EventSystem.Enabled = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (disabledSystem)
        {
            EventSystem.Enabled = true;
            disabledSystem = false;
        }
    }

    protected override void OnGui()
    {
        if (currentScreen is not { } screen)
        {
            return;
        }

        Gui.Skin = Skin ?? GuiSkin.Default;
        InitializeStyle();
        drawContent ??= DesignConsole;
        windowRect = KeepOnScreen(Gui.Window(windowRect, screen.WindowTitle, drawContent, windowStyle, DragStrip));
        Gui.Skin = GuiSkin.Default;
    }

    private static Vec2 DragStrip => new((int)(Screen.Width * DragStripWidth), (int)(Screen.Height * DragStripHeight));

    private static Rect KeepOnScreen(Rect rect)
    {
        rect.X = Math.Max(rect.X, 0);
        rect.Y = Math.Max(rect.Y, 0);
        rect.X = rect.X + rect.Width > Screen.Width ? Screen.Width - rect.Width : rect.X;
        rect.Y = rect.Y + rect.Height > Screen.Height ? Screen.Height - rect.Height : rect.Y;
        return rect;
    }

    private void InitializeStyle()
    {
        if (Screen.Width == screenWidth && Screen.Height == screenHeight && scale != 0)
        {
            return;
        }

        (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        scale = Math.Min(screenWidth / BaseWidth, screenHeight / BaseHeight);
        DesignConsoleControl.Scale = scale;
        var skin = Gui.Skin;
        windowStyle = skin.Window with
        {
            FontSize = (int)(FontSize * scale),
            Padding = skin.Window.Padding with { Top = (int)(scale * skin.Window.Padding.Top) },
        };
        buttonStyle = skin.Button with { FontSize = (int)(FontSize * scale) };
        windowRect = new Rect(screenWidth / 8, screenHeight / 8, (int)(screenWidth * WindowFraction), (int)(screenHeight * WindowFraction));
    }

    /// <summary>The window's content: the screen on top, in a scroll view, and the bar of "Back" and "Dismiss".</summary>
    private void DesignConsole()
    {
        Gui.Skin = Skin ?? GuiSkin.Default;
        scrollPos = Gui.BeginScroll(scrollPos, Screen.Height / ScrollThresholdDivisor);
        DrawScreen();
        Gui.EndScroll();
        DrawBottomBar();
    }

    /// <summary>A screen that fails shows why in red. Each new failure reaches the log once; its repeats do not.</summary>
    private void DrawScreen()
    {
        try
        {
            currentScreen!.OnGUI(this);
        }
        catch (Exception error)
        {
            Gui.Label("<color=red>" + error.Message + "</color>");
            // Compared as caught here: passing a failure on lengthens its trace.
            if (lastLoggedTrace != error.StackTrace)
            {
                lastLoggedTrace = error.StackTrace;
                Gui.Skin = GuiSkin.Default;
                throw;
            }
        }
    }

    private void DrawBottomBar()
    {
        if (screens.Count == 0)
        {
            if (Gui.Button("Dismiss", buttonStyle))
            {
                this.Destroy();
                ConstantsManager.SaveFile();
            }

            return;
        }

        Gui.BeginRow();
        var back = Gui.Button("Back", buttonStyle);
        var dismiss = Gui.Button("Dismiss", buttonStyle);
        Gui.EndRow();
        if (back)
        {
            PopScreen();
        }
        else if (dismiss)
        {
            CloseConsole();
        }
    }
}
