using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Animates how much of an image is filled.</summary>
public class ImageFillAction : ScalarAction
{
    private const string NegativeError = "Fill Actions must always start and end at a fill above 0.";

    private readonly Image image;

    public ImageFillAction(Image image, float duration, float startFill, float endFill)
        : base(duration, [startFill, endFill], false) => this.image = image;

    /// <summary>Runs between the present fill and the one given, which is the end unless said otherwise.</summary>
    public ImageFillAction(Image image, float duration, float fill, bool startFillGiven = false)
        : base(duration, [fill, fill], !startFillGiven, startFillGiven) => this.image = image;

    /// <summary>Sets a fill at once: by default, the one that the image has now.</summary>
    public ImageFillAction(Image image, float? fill = null)
        : base(0, [fill ?? image.FillAmount], false) => this.image = image;

    public ImageFillAction(Image image, float duration, float[] controlPoints, bool shouldResetFirstPoint = false)
        : base(duration, WithoutNegativeEnds(controlPoints, NegativeError), shouldResetFirstPoint) => this.image = image;

    protected override bool HasTarget => image.Exists();

    protected override float Value { get => image.FillAmount; set => image.FillAmount = value; }
}
