using Menu;
using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>
/// Fades each block of a tier strip that lies in a window as its texts near the window's ends, and hides it before the
/// window cuts them: "Rank 11" cut after its first figure would read as "Rank 1", and "1375 POINTS" as "375 POINTS". The
/// strip's bar and its points stay whole.
/// </summary>
public sealed class StripEndFade<TDisplayer, TTier> : Component
    where TDisplayer : TierDisplayer<TTier>
    where TTier : IComparable<TTier>
{
    /// <summary>How far inside the window a block's texts begin to fade.</summary>
    public const float FadeWidth = 28;

    private TierScroller<TDisplayer, TTier>? scroller;

    /// <summary>How far a text lies inside the window at its nearer end, in the window's units; below 0 when the window cuts it.</summary>
    public static float Room(Label text, UiRect window)
    {
        var bounds = text.TextBounds;
        var left = InWindow(text.UiRect, new Vec2(bounds.XMin, bounds.Center.Y), window);
        var right = InWindow(text.UiRect, new Vec2(bounds.XMax, bounds.Center.Y), window);
        return Maths.Min(Maths.Min(left, right) - window.Rect.XMin, window.Rect.XMax - Maths.Max(left, right));
    }

    /// <summary>A block's opacity for the room of its nearer text: clear when it is well inside, gone when it reaches the end.</summary>
    public static float Opacity(float room) => Maths.Clamp01(room / FadeWidth);

    protected override void OnStart() => scroller = this.Get<TierScroller<TDisplayer, TTier>>();

    protected override void OnLateUpdate()
    {
        if (scroller?.Viewport is not { } window)
        {
            return;
        }

        foreach (var block in scroller.TierDisplayers)
        {
            var room = Maths.Min(Room(block.TierText, window), Room(block.PointsText, window));
            var group = block.GetOrAdd<CanvasGroup>();
            group.Alpha = Opacity(room);
        }
    }

    private static float InWindow(UiRect rect, Vec2 point, UiRect window) =>
        window.InverseTransformPoint(rect.TransformPoint(point)).X;
}
