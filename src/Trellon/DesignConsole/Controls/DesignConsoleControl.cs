using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>
/// One control of a console screen. It draws itself with the immediate-mode GUI once a pass, reads live values through
/// its getters and reports edits through its callbacks. All controls share one scale, which the console window sets.
/// </summary>
public abstract class DesignConsoleControl
{
    private static float scale = 1;
    private static GuiStyle? labelStyle;

    static DesignConsoleControl() => Engine.Resetting += () => (scale, labelStyle) = (1, null);

    /// <summary>Raised after <see cref="Scale"/> changes; the style caches drop their styles on it.</summary>
    public static event Action? ScaleChanged;

    public Color BackgroundColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1);

    public Color ContentColor { get; set; } = Color.White;

    public static float Scale
    {
        get => scale;
        set
        {
            if (value == scale)
            {
                return;
            }

            scale = value;
            labelStyle = null;
            ScaleChanged?.Invoke();
        }
    }

    /// <summary>The label column that every labelled control shares: a quarter of the screen's width.</summary>
    public static GuiStyle LabelStyle => labelStyle ??= Gui.Skin.Label with
    {
        FontSize = Scaled(12),
        Alignment = Anchor.Right,
        FixedWidth = Screen.Width * 0.25f,
    };

    /// <summary>Draws the control in its colours, and puts the GUI's colours back afterwards, also when it fails.</summary>
    public void OnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen)
    {
        // The skin is drawn in its own colours under the default grey tint, as brightly as a tint can make it.
        Gui.BackgroundColor = new Color(BackgroundColor.R * 2, BackgroundColor.G * 2, BackgroundColor.B * 2, BackgroundColor.A);
        Gui.ContentColor = ContentColor;
        try
        {
            ControlOnGUI(displayer, screen);
        }
        finally
        {
            Gui.BackgroundColor = Color.White;
            Gui.ContentColor = Color.White;
        }
    }

    /// <summary>A size of the console's design, in pixels at the current scale, truncated.</summary>
    internal static int Scaled(float size) => (int)(size * scale);

    /// <summary>Draws the label column, unless there is no label at all; an empty one still takes its width.</summary>
    internal static void DrawLabel(string? label)
    {
        if (label is not null)
        {
            Gui.Label(label, LabelStyle);
        }
    }

    protected abstract void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen);
}
