namespace Ormel.UI;

/// <summary>A bar with a handle. It returns its caller's value untouched unless the player moved it.</summary>
internal sealed class GuiSlider : GuiWidget
{
    private const float HandleWidth = 14;

    private readonly Box bar;
    private readonly Slider slider;
    private bool wasMoved;

    public GuiSlider()
    {
        Rect.SceneObject.Name = "Slider";
        bar = Rect.SceneObject.Add<Box>();
        var track = NewRect("Track", Rect);
        track.StretchToParent(new Insets(HandleWidth / 2, 0));
        var handle = NewRect("Handle", track);
        handle.StretchToParent(new Insets(-HandleWidth / 2, 0));
        handle.SceneObject.Add(new Box { Style = BoxStyle.Plain with { Radius = 6 } });
        slider = Rect.SceneObject.Add(new Slider { Handle = handle });
        slider.ValueChanged += _ => wasMoved = true;
    }

    public override void Apply(GuiStyle style)
    {
        base.Apply(style);
        (bar.Style, bar.Color) = (style.Background, Gui.BackgroundColor);
    }

    public float Sync(float value, float min, float max)
    {
        value = wasMoved ? Maths.Lerp(min, max, slider.Value) : value;
        wasMoved = false;
        slider.SetWithoutNotify(Maths.InverseLerp(min, max, value));
        return value;
    }
}
