/*
 * OnEnable hides the parent behind a CanvasGroup and, if FlashesIn is set, gathers white pictures;
 * OnUpdate then drives alpha, scale and flash from their curves by the share of Duration that has
 * passed. EndTransition restores the parent and destroys the pictures and this object, whether
 * time runs out, the component is disabled or a caller ends it early. A non-null parentTransform
 * marks a transition in progress.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace GameEffects;

/// <summary>Makes its parent appear with a white flash and a pulse, and then removes itself.</summary>
public sealed class FlashInTransitionController : Component
{
    /// <summary>Draws a picture in flat white.</summary>
    public Material? WhiteMaterial;
    public Curve CanvasGroupAlphaCurve = Curve.Linear();
    public Curve FlashCurve = Curve.Linear(0, 1, 1, 0);
    public Curve ScaleCurve = Curve.Constant(1);
    public bool FlashesIn;
    public float Duration = 1;

    private readonly List<Graphic> graphics = [];
    private Transform? parentTransform;
    private CanvasGroup? canvasGroup;
    /// <summary>
    /// True only if the parent had no CanvasGroup before; one that was already there is kept at the
    /// end, with its alpha set to 1.
    /// </summary>
    private bool ownsGroup;
    private Vec3 baseScale;
    private float timer;

    /// <summary>An element that names the pictures to flash. They are used up by the flash.</summary>
    public interface IFlashesIn
    {
        IReadOnlyList<Graphic> FlashInGraphics { get; }
    }

    public void EndTransition()
    {
        if (parentTransform is null)
        {
            return;
        }

        parentTransform.LocalScale = baseScale;
        // Cleared before anything is destroyed, so that a further call, such as from OnDisable as
        // this object goes, returns at once.
        parentTransform = null;
        canvasGroup!.Alpha = 1;
        if (ownsGroup)
        {
            canvasGroup.Destroy();
        }

        graphics.ForEach(graphic => graphic.SceneObject.Destroy());
        SceneObject.Destroy();
    }

    protected override void OnEnable()
    {
        if ((parentTransform = Transform.Parent) is not { } parent)
        {
            return;
        }

        timer = 0;
        baseScale = parent.LocalScale;
        // Must be asked before GetOrAdd, after which there is always a group.
        ownsGroup = parent.Get<CanvasGroup>() is null;
        canvasGroup = parent.GetOrAdd<CanvasGroup>();
        // Hidden at once, so the parent does not show at full strength before the first update.
        canvasGroup.Alpha = 0;
        graphics.Clear();
        if (FlashesIn)
        {
            // Pictures named by the parent are used themselves and destroyed at the end; otherwise
            // copies are laid over the originals, which survive.
            graphics.AddRange(parent.Get<IFlashesIn>()?.FlashInGraphics ?? CopyPictures(parent));
            graphics.ForEach(graphic => graphic.Material = WhiteMaterial);
        }
    }

    protected override void OnDisable() => EndTransition();

    protected override void OnUpdate()
    {
        timer += Time.Delta;
        float progress = timer / Duration;
        // The curves are not evaluated at the end itself: EndTransition sets full alpha and the
        // original scale, whatever their last keys say.
        if (progress >= 1 || parentTransform is null)
        {
            EndTransition();
            return;
        }

        canvasGroup!.Alpha = CanvasGroupAlphaCurve.Evaluate(progress);
        parentTransform.LocalScale = baseScale * ScaleCurve.Evaluate(progress);
        foreach (Graphic graphic in graphics)
        {
            graphic.Color = Color.White.WithAlpha(FlashCurve.Evaluate(progress));
        }
    }

    /// <summary>
    /// Leaves out pictures that are almost clear, which would otherwise flash as solid shapes, and
    /// those that serve as masks.
    /// </summary>
    private static List<Graphic> CopyPictures(Transform parent) => [.. parent.GetAllInChildren<Graphic>()
        .Where(graphic => graphic.Color.A > 0.001f && graphic.Get<Mask>() is null)
        .Select(CoverWithCopy)
        .OfType<Graphic>()];

    /// <summary>The copy is a stretched child, so that it follows the picture and takes no room in a layout.</summary>
    private static Graphic? CoverWithCopy(Graphic original)
    {
        // Only images with a sprite and boxes whose top colour is not clear can be copied; the
        // rest give null, which OfType drops.
        Graphic? copy = original switch
        {
            Image { Sprite: not null } image =>
                new Image { Sprite = image.Sprite, Kind = image.Kind, PreserveAspect = image.PreserveAspect },
            Box { Style.Top.A: > 0 } box => new Box { Style = BoxStyle.Plain with { Radius = box.Style.Radius } },
            _ => null,
        };
        if (copy is not null)
        {
            var rect = new UiRect { IgnoreLayout = true };
            // The copy must not catch pointer input meant for the picture beneath it.
            new SceneObject("Flash", rect).Add(copy).RaycastTarget = false;
            rect.SetParent(original.Transform, keepWorldPose: false);
            rect.StretchToParent();
        }

        return copy;
    }
}
