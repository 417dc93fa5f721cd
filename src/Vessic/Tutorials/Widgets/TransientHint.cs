using GamePlay;
using Ormel.UI;
using Trellon.DependencyInjection;
using static GamePlay.VodiStates;

namespace Tutorials;

/// <summary>A speech bubble over an element. While it is up, golf input waits; a tap, a while, or the next shot closes it.</summary>
public sealed class TransientHint : Component, IInjectOnLoad
{
    private static readonly State[] ClosingStates = [State.OpponentPreAim, State.BallFlying, State.OpponentAiming, State.OpponentTeeOff];

    public Label Text = null!;
    public UiRect BoxRT = null!;
    public UiRect StemFrontRT = null!;

    /// <summary>Where a tap closes the bubble: it goes wherever the box goes.</summary>
    public UiRect? HitRT;
    public Vec2 OffsetPerLine = new(0, 22);
    public int BaseLines = 1;
    public float LifeSeconds = 4;

    private const float ScreenMargin = 6;

    private bool registered;

    [InjectedProperty]
    public TutorialManager? TutorialManager { get; set; }

    [InjectedProperty]
    public VodiControlControl? VodiControl { get; set; }

    private VodiStates? States => VodiControl?.Behaviour.OrNull()?.VodiStates;

    public void PopIn(Vec2 offset, string text)
    {
        var rect = (UiRect)Transform;
        rect.AnchoredPosition += new Vec2(0, offset.Y);
        BoxRT.AnchoredPosition += new Vec2(offset.X, 0);
        StemFrontRT.AnchoredPosition -= new Vec2(offset.X, 0);
        Text.Text = text;
        Layout.Rebuild(BoxRT);
        rect.AnchoredPosition += OffsetPerLine * (Text.LineCount - BaseLines);
        TutorialManager?.AddVodiInputBlockedSource(this);
        if (States is { } states)
        {
            foreach (var state in ClosingStates)
            {
                states.RegisterForStateStart(state, DestroySelfFromVodiState, DelegatePriority.Medium);
            }

            registered = true;
        }

        CallAfter(LifeSeconds, DestroySelf);
    }

    public void DestroySelf() => SceneObject.Destroy();

    public void DestroySelfFromVodiState(GameContext context)
    {
        TutorialPromptManager.Instance?.StepForward();
        DestroySelf();
    }

    protected override void OnUpdate()
    {
        Transform.Rotation = Quat.Identity;
        KeepOnScreen();
    }

    // A bubble over an element near an edge would be cut by the screen, so its box slides back in as it pops up.
    private void KeepOnScreen()
    {
        var box = BoxRT.Rect;
        Vec2 low = BoxRT.LocalToScreen(box.Min);
        Vec2 high = BoxRT.LocalToScreen(box.Max);
        if (high.X - low.X < 1)
        {
            return;
        }

        var push = new Vec2(Inward(low.X, high.X, Screen.Width), Inward(low.Y, high.Y, Screen.Height)) * (box.Width / (high.X - low.X));
        BoxRT.AnchoredPosition += push;
        HitRT?.AnchoredPosition += push;
    }

    /// <summary>The move, in pixels, that brings a span inside the screen's margin, or centres it when it is wider.</summary>
    private static float Inward(float low, float high, float size)
    {
        if (high - low > size - (2 * ScreenMargin))
        {
            return (size - low - high) / 2;
        }

        return low < ScreenMargin ? ScreenMargin - low : Maths.Min(0, size - ScreenMargin - high);
    }

    protected override void OnDestroy()
    {
        TutorialManager?.RemoveVodiInputBlockedSource(this);
        if (registered && States is { } states)
        {
            foreach (var state in ClosingStates)
            {
                states.UnRegisterForState(state, DestroySelfFromVodiState);
            }
        }
    }
}
