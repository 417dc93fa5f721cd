using Ormel.UI;

namespace Trellon.Ui;

/// <summary>The opacity of a component. Once the component is destroyed it reads 0 and ignores writes.</summary>
public sealed class Fadable(Component? target, Func<float> getOpacity, Action<float> setOpacity)
{
    public float Opacity
    {
        get => target.Exists() ? getOpacity() : 0;
        set
        {
            if (target.Exists())
            {
                setOpacity(value);
            }
        }
    }

    public static implicit operator Fadable(Component? target)
    {
        if (target is CanvasGroup group)
        {
            return new Fadable(group, () => group.Alpha, alpha => group.Alpha = alpha);
        }

        if (Colourable.Of(target) is { } paint)
        {
            return new Fadable(target, () => paint.Get().A, alpha => paint.Set(paint.Get().WithAlpha(alpha)));
        }

        EngineLog.Assertion($"Unknown component for fading: {target}");
        return new Fadable(null, () => 0, _ => { });
    }

    /// <summary>Fades a graphic through its tint, so that one with a translucent colour stays translucent.</summary>
    public static Fadable TintOf(Graphic graphic) =>
        new(graphic, () => graphic.Tint.A, alpha => graphic.Tint = graphic.Tint.WithAlpha(alpha));
}
