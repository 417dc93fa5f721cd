using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>
/// Immediate-mode controls for tools and last-resort dialogs, for use in <see cref="GuiComponent.OnGui"/>. Rectangles are screen
/// pixels from the top left. The controls keep working while the <see cref="EventSystem"/> is switched off.
/// </summary>
public static class Gui
{
    private static readonly Stack<GuiGroup> Open = [];

    public static GuiSkin Skin { get; set; } = GuiSkin.Default;

    /// <summary>Tints the backgrounds of the controls that follow.</summary>
    public static Color BackgroundColor { get; set; } = Color.White;

    /// <summary>Tints the text of the controls that follow.</summary>
    public static Color ContentColor { get; set; } = Color.White;

    /// <summary>A titled column that can be dragged. With a height of 0 it is as tall as its content.</summary>
    /// <returns>Where the window is now.</returns>
    /// <param name="dragStrip">The strip at the window's top left, in pixels, that drags it; none for any spot that no control takes.</param>
    public static Rect Window(Rect area, string title, Action content, GuiStyle? style = null, Vec2? dragStrip = null)
    {
        style ??= Skin.Window;
        var window = Begin<GuiWindow>(style);
        area = window.Place(area, dragStrip);
        try
        {
            Label(window.BoldTitle(title), window.TitleStyle(style));
            content();
        }
        finally
        {
            End<GuiWindow>();
        }

        return area;
    }

    /// <param name="style">Its fixed size and the gap that it leaves around it, or none to fit its content.</param>
    public static void BeginRow(GuiStyle? style = null) => Begin<GuiRow>(style);

    public static void EndRow() => End<GuiRow>();

    /// <param name="style">Its fixed size and the gap that it leaves around it, or none to fit its content.</param>
    public static void BeginColumn(GuiStyle? style = null) => Begin<GuiColumn>(style);

    public static void EndColumn() => End<GuiColumn>();

    /// <summary>Starts a column that takes the free height and scrolls by dragging and the wheel.</summary>
    /// <param name="offset">Pixels scrolled from the top; pass back what was returned, or another value to jump.</param>
    /// <param name="dragThreshold">How far in pixels a press must move to scroll rather than press; 0 for the system's distance.</param>
    public static float BeginScroll(float offset, float dragThreshold = 0)
    {
        return Begin<GuiScroll>(null).Sync(offset, dragThreshold, InnermostWindow()?.InDragStrip);
    }

    private static GuiWindow? InnermostWindow()
    {
        foreach (GuiGroup group in Open)
        {
            if (group is GuiWindow window)
            {
                return window;
            }
        }

        return null;
    }

    /// <summary>Also ends any groups that a failure left open inside it.</summary>
    public static void EndScroll() => End<GuiScroll>();

    public static void Label(string text, GuiStyle? style = null) => Next<GuiLabel>(style ?? Skin.Label).Show(text);

    /// <returns>Whether it was clicked.</returns>
    public static bool Button(string text, GuiStyle? style = null) => Next<GuiButton>(style ?? Skin.Button).Sync(text);

    public static bool Toggle(bool value, string text, GuiStyle? style = null) => Next<GuiToggle>(style ?? Skin.Toggle).Sync(text, value);

    /// <param name="maxLength">The longest text, or 0 for no limit.</param>
    public static string TextField(string text, GuiStyle? style = null, int maxLength = 0) =>
        Next<GuiTextField>(style ?? Skin.TextField).Sync(text, maxLength, multiline: false);

    public static string TextArea(string text, GuiStyle? style = null) =>
        Next<GuiTextField>(style ?? Skin.TextField).Sync(text, 0, multiline: true);

    /// <summary>Text that can be selected and copied but not changed.</summary>
    public static void SelectableLabel(string text, GuiStyle? style = null) =>
        Next<GuiTextField>(style ?? Skin.TextField).Sync(text, 0, multiline: true, readOnly: true);

    /// <param name="thumb">The handle's style: its left and right padding together make its width.</param>
    public static float Slider(float value, float min, float max, GuiStyle? style = null, GuiStyle? thumb = null) =>
        Next<GuiSlider>(style ?? Skin.Slider).Sync(value, min, max, thumb ?? Skin.SliderThumb);

    /// <summary>Buttons in rows, with the selected one lit.</summary>
    public static int SelectionGrid(int selected, IReadOnlyList<string> options, int columns, GuiStyle? style = null)
    {
        var (result, background) = (selected, BackgroundColor);
        columns = columns > 0 ? columns : options.Count;
        for (var first = 0; first < options.Count; first += columns)
        {
            BeginRow();
            for (var i = first; i < Math.Min(first + columns, options.Count); i++)
            {
                BackgroundColor = i == selected ? Lit(background) : Color.Lerp(background, Color.Black, 0.35f);
                result = Button(options[i], style) ? i : result;
            }

            EndRow();
        }

        BackgroundColor = background;
        return result;
    }

    /// <summary>A part of a texture, in texture coordinates from the bottom left, drawn at a size in pixels.</summary>
    public static void Image(Texture? texture, Rect uv, Vec2 size) => Next<GuiImage>(null).Sync(texture, uv, size);

    public static void Space(float pixels) => Next<GuiSpace>(null).Resize(pixels);

    public static void FlexibleSpace() => Next<GuiSpace>(null).Resize(null);

    internal static void BeginPass(GuiRoot root)
    {
        (Skin, BackgroundColor, ContentColor) = (GuiSkin.Default, Color.White, Color.White);
        Open.Push(root);
    }

    internal static void EndPass() => End<GuiRoot>();

    /// <summary>A tint half as bright again, which lifts the selected option off a skin of any colour.</summary>
    private static Color Lit(Color tint) => new(tint.R * 1.5f, tint.G * 1.5f, tint.B * 1.5f, tint.A);

    private static T Next<T>(GuiStyle? style) where T : GuiWidget, new() => Open.TryPeek(out var group)
        ? group.Next<T>(style)
        : throw new InvalidOperationException("Gui can be used only inside OnGui.");

    private static T Begin<T>(GuiStyle? style) where T : GuiGroup, new()
    {
        var group = Next<T>(style);
        Open.Push(group);
        return group;
    }

    private static void End<T>() where T : GuiGroup
    {
        while (Open.TryPop(out var group))
        {
            group.Finish();
            if (group is T)
            {
                return;
            }
        }
    }
}
