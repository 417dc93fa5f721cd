using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>
/// A style that one kind of control shares, built from the current skin on first use and dropped when the console's
/// scale changes, so that the next use builds it at the new scale.
/// </summary>
internal sealed class ScaledStyle(Func<GuiSkin, GuiStyle> build)
{
    private GuiStyle? style;

    public GuiStyle Style
    {
        get
        {
            if (style is null)
            {
                style = build(Gui.Skin);
                DesignConsoleControl.ScaleChanged += Drop;
            }

            return style;
        }
    }

    private void Drop()
    {
        style = null;
        DesignConsoleControl.ScaleChanged -= Drop;
    }
}
