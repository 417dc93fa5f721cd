/*
 * Maps a caller's range onto a slider that works from 0 to 1. A move only sets a flag, which the
 * next Sync turns into a new value and clears. Without a move, the caller's value goes back
 * without a rounding trip through the slider.
 */
namespace Ormel.UI;

/// <summary>A bar with a handle. It returns its caller's value untouched unless the player moved it.</summary>
internal sealed class GuiSlider : GuiWidget
{
    private readonly Box bar;
    private readonly UiRect track;
    private readonly UiRect handle;
    private readonly Slider slider;
    /// <summary>
    /// Starts below any real width, so that even a width of 0 is laid out once.
    /// </summary>
    private float handleWidth = -1;
    private bool wasMoved;

    public GuiSlider()
    {
        Rect.SceneObject.Name = "Slider";
        bar = Rect.SceneObject.Add<Box>();
        track = NewRect("Track", Rect);
        handle = NewRect("Handle", track);
        handle.SceneObject.Add(new Box { Style = BoxStyle.Plain with { Radius = 6 } });
        slider = Rect.SceneObject.Add(new Slider { Handle = handle });
        slider.ValueChanged += _ => wasMoved = true;
    }

    public override void Apply(GuiStyle style)
    {
        base.Apply(style);
        (bar.Style, bar.Color) = (style.Background, Gui.BackgroundColor);
    }

    /// <summary>The handle's width in pixels.</summary>
    public float HandleWidth => handleWidth;

    public float Sync(float value, float min, float max, GuiStyle thumb)
    {
        SizeHandle(thumb.Padding.Left + thumb.Padding.Right);
        // With a range of 0 to 10, a handle moved to 0.25 gives 2.5.
        value = wasMoved ? Maths.Lerp(min, max, slider.Value) : value;
        wasMoved = false;
        // Notifying here would set wasMoved and pass this write off as the player's move.
        slider.SetWithoutNotify(Maths.InverseLerp(min, max, value));
        return value;
    }

    private void SizeHandle(float width)
    {
        if (width == handleWidth)
        {
            return;
        }

        handleWidth = width;
        track.StretchToParent(new Insets(width / 2, 0));
        handle.StretchToParent(new Insets(-width / 2, 0));
    }
}
