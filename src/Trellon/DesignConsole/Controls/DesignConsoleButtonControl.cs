/*
 * Draws a button and runs its click handler on the pass in which it is pressed. A constructor sets
 * one of the two handler fields and leaves the other null, so Press can try both and only the
 * given one runs. Press is public, so other code can trigger the same click without drawing the
 * button.
 */
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A button with a fixed title, or one that it asks for on every pass.</summary>
public class DesignConsoleButtonControl : DesignConsoleControl
{
    private static readonly ScaledStyle buttonStyle = new(skin => skin.Button with { FontSize = Scaled(14), Margin = Scaled(6) });

    private readonly object? context;
    private readonly ClickWithParameters? clickParameters;
    private readonly ClickWithNoParameters? clickNone;
    private string title;
    private Func<string>? titleGetter;

    public DesignConsoleButtonControl(string title, ClickWithParameters click, object? context = null)
    {
        this.title = title;
        clickParameters = click;
        this.context = context;
    }

    public DesignConsoleButtonControl(string title, ClickWithNoParameters click)
    {
        this.title = title;
        clickNone = click;
    }

    public DesignConsoleButtonControl(Func<string> titleGetter, ClickWithParameters click, object? context = null)
        : this("", click, context) => this.titleGetter = titleGetter;

    public string Title
    {
        // The getter wins; the fixed title shows only when there is no getter or it returns null.
        get => titleGetter?.Invoke() ?? title;
        // Drops the getter too, since it would otherwise go on hiding the new title.
        set => (title, titleGetter) = (value, null);
    }

    /// <returns>Whether it was pressed.</returns>
    public static bool DisplayOnce(string title) => Gui.Button(title, buttonStyle.Style);

    /// <summary>Does what a press does.</summary>
    public void Press(DesignConsoleDisplayer displayer, DesignConsoleScreen screen)
    {
        clickNone?.Invoke();
        clickParameters?.Invoke(new ButtonClickParameters(displayer, screen, context));
    }

    protected override void ControlOnGUI(DesignConsoleDisplayer displayer, DesignConsoleScreen screen)
    {
        if (DisplayOnce(Title))
        {
            Press(displayer, screen);
        }
    }
}
