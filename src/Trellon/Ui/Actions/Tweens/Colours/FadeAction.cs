namespace Trellon.Ui;

/// <summary>Animates the opacity of a sprite, a mesh, a canvas group or a graphic.</summary>
public class FadeAction : ScalarAction
{
    private const string NegativeError = "Fade Actions must always start and end at an opacity above 0.";

    private readonly Fadable? fadable;

    public FadeAction(Fadable? fadable, float duration, float startOpacity, float endOpacity)
        : base(duration, [startOpacity, endOpacity], false) => this.fadable = fadable;

    /// <summary>Fades between the present opacity and the one given, which is the end unless said otherwise.</summary>
    public FadeAction(Fadable? fadable, float duration, float opacity, bool startOpacityGiven = false)
        : base(duration, [opacity, opacity], !startOpacityGiven, startOpacityGiven) => this.fadable = fadable;

    /// <summary>Remembers the opacity now, and restores it when run.</summary>
    public FadeAction(Fadable? fadable)
        : this(fadable, fadable?.Opacity ?? 0)
    {
    }

    public FadeAction(Fadable? fadable, float opacity)
        : base(0, [opacity], false) => this.fadable = fadable;

    public FadeAction(Fadable? fadable, float duration, float[] controlPoints, bool shouldResetFirstPoint = false)
        : base(duration, WithoutNegativeEnds(controlPoints, NegativeError), shouldResetFirstPoint) => this.fadable = fadable;

    protected override bool HasTarget => fadable is not null;

    protected override float Value { get => fadable!.Opacity; set => fadable!.Opacity = value; }
}
