using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;

namespace Tutorials;

/// <summary>A lit circle or box round a point or an element, with the screen dimmed round it and its text above or below.</summary>
public sealed class TutorialSpotlight : Component
{
    private const float ImageAlpha = 0.83f;
    private const float MinimumSide = 160;

    public Animator Animator = null!;
    public UiRect ResizableRT = null!;
    public TutorialTextController TextControllerTop = null!;
    public TutorialTextController TextControllerBottom = null!;
    public SceneObject ClickBlocker = null!;
    public List<Graphic> RecoloredImages = [];
    public UIPointerReporter SpotlightButton = null!;
    public SceneObject InvertedCircleObject = null!;
    public Graphic InvertedCircleImage = null!;
    public SceneObject InvertedBoxObject = null!;
    public Graphic InvertedBoxImage = null!;

    /// <summary>The outline of the lit circle, which a box does without.</summary>
    public SceneObject? CircleRim;

    private string queuedString = "";
    private bool onTop;
    private bool hasSteppedForward;
    private UiRect? followedRT;
    private UiRect? litElement;
    private float litPadding;
    private bool takesAnyTap;

    public void InitToPoint(Vec2 normalizedPoint, float radius, string text, bool includeButton, bool fullScreenButton, bool textOnTop)
    {
        // A spotlight on a point stands still, though the same spotlight followed an element in the step before.
        followedRT = null;
        litElement = null;
        Transform.Position = TutorialCanvas.WorldPoint(normalizedPoint, Transform.Parent);
        float grow = radius * TutorialCanvas.DesignHeight - ResizableRT.SizeDelta.X;
        ResizableRT.SizeDelta += new Vec2(grow, grow);
        Prepare(text, includeButton, fullScreenButton, textOnTop);
        Animator.Play("Animate In");
    }

    public void InitToRect(UiRect element, float padding, string text, bool includeButton, bool fullScreenButton, bool textOnTop)
    {
        Transform.Position = CentreOf(element);
        // The lit circle fits the element and its padding; a negative padding tightens it, but never below a fingertip.
        float extent = Maths.Max(WidthOnCanvas(element), HeightOnCanvas(element));
        float side = Maths.Max(extent + padding * TutorialCanvas.DesignHeight, Maths.Max(extent * 0.8f, MinimumSide));
        ResizableRT.SizeDelta = new Vec2(side, side);
        Prepare(text, includeButton, fullScreenButton, textOnTop);
        (litElement, litPadding) = (element, Maths.Max(padding, 0));
        Animator.Play("Animate In");
        AnimateIn();
    }

    /// <summary>Turns the lit circle into a box round the element.</summary>
    public void BoxWrapRT(UiRect element, float padding)
    {
        Transform.Position = CentreOf(element);
        float extra = padding * TutorialCanvas.DesignHeight;
        ResizableRT.SizeDelta = new Vec2(WidthOnCanvas(element) + extra, HeightOnCanvas(element) + extra);
        litElement = null;
        InvertedBoxObject.SetActive(true);
        InvertedBoxImage.Color = InvertedCircleImage.Color;
        InvertedCircleObject.SetActive(false);
        CircleRim.OrNull()?.SetActive(false);
    }

    public void FollowRT(UiRect element) => followedRT = element;

    public void AnimateIn() => Animator.Play("Animate In");

    public void AnimateOut()
    {
        ClickBlocker.SetActive(true);
        Animator.Play("Animate Out");
    }

    /// <summary>Animation event at the end of the exit.</summary>
    public void DestroySelf() => SceneObject.Destroy();

    public void SetImageColors(Color color)
    {
        foreach (var image in RecoloredImages)
        {
            image.Color = new Color(color.R, color.G, color.B, ImageAlpha);
        }
    }

    /// <summary>Animation event of the entrance.</summary>
    public void DisplayText()
    {
        ClickBlocker.SetActive(false);
        (onTop ? TextControllerTop : TextControllerBottom).PushText(queuedString);
        (onTop ? TextControllerBottom : TextControllerTop).SetTextToBlank();
    }

    /// <summary>The spotlight's button: it moves the tutorial on once.</summary>
    public void StepForward()
    {
        if (!hasSteppedForward)
        {
            hasSteppedForward = true;
            TutorialPromptManager.Instance?.StepForward();
        }
    }

    protected override void OnCreate() => SpotlightButton.OnClick += pointer =>
    {
        if (TakesTapAt(pointer.Position))
        {
            StepForward();
        }
    };

    /// <summary>
    /// The circle round a long element, such as the play button, also lights its neighbours, such as the pack slots under
    /// it; a tap on one of them is meant for it, not for the element, and moves nothing on. A tap on the element, or within
    /// its padding and a fingertip of it, does; so does any tap on a spotlight round a point or a box, or with its button
    /// over the whole screen.
    /// </summary>
    public bool TakesTapAt(Vec2 screenPoint)
    {
        if (takesAnyTap || litElement is not { } element || !element.SceneObject.Exists())
        {
            return true;
        }

        // Canvas units into the element's own, axis by axis.
        Vec2 scale = element.LossyScale.XY;
        Vec2 toLocal = new(PixelsPerUnit / Maths.Max(0.0001f, Maths.Abs(scale.X)), PixelsPerUnit / Maths.Max(0.0001f, Maths.Abs(scale.Y)));
        Vec2 padding = toLocal * (litPadding * TutorialCanvas.DesignHeight);
        Vec2 fingertip = toLocal * MinimumSide;
        Rect rect = element.Rect;
        Vec2 size = Vec2.Max(rect.Size + padding * 2, fingertip);
        return Rect.FromCenter(rect.Center, size).Contains(element.ScreenToLocal(screenPoint));
    }

    protected override void OnStart()
    {
        TextControllerTop.SetTextToBlank();
        TextControllerBottom.SetTextToBlank();
    }

    protected override void OnUpdate()
    {
        if (followedRT?.SceneObject.Exists() == true)
        {
            Transform.Position = CentreOf(followedRT!);
        }
    }

    private void Prepare(string text, bool includeButton, bool fullScreenButton, bool textOnTop)
    {
        SpotlightButton.SceneObject.SetActive(includeButton);
        float scale = fullScreenButton ? 1000 : 1;
        SpotlightButton.Transform.LocalScale = new Vec3(scale, scale, scale);
        takesAnyTap = fullScreenButton;
        queuedString = text;
        onTop = textOnTop;
        hasSteppedForward = false;
    }

    private Vec3 CentreOf(UiRect element)
    {
        Vec2 screen = element.ScreenCenter;
        return new Vec3(screen.X, screen.Y, Transform.Parent?.Position.Z ?? 0);
    }

    // The element's size in this canvas's units, whatever canvas it lies on.
    private float WidthOnCanvas(UiRect element) => element.Width * element.LossyScale.X / PixelsPerUnit;

    private float HeightOnCanvas(UiRect element) => element.Height * element.LossyScale.Y / PixelsPerUnit;

    private float PixelsPerUnit => Maths.Max(0.0001f, Transform.Parent?.LossyScale.X ?? 1);
}
