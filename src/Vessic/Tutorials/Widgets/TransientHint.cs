using static GamePlay.VodiStates;

namespace Tutorials;

/// <summary>A speech bubble over an element. While it is up, golf input waits; a tap, a while, or the next shot closes it.</summary>
public sealed class TransientHint : Component, IInjectOnLoad
{
    private static readonly State[] ClosingStates = [State.OpponentPreAim, State.BallFlying, State.OpponentAiming, State.OpponentTeeOff];

    public Label Text = null!;
    public UiRect BoxRT = null!;
    public UiRect StemFrontRT = null!;
    public Vec2 OffsetPerLine = new(0, 22);
    public int BaseLines = 1;
    public float LifeSeconds = 4;

    private bool registered;

    public TutorialManager? TutorialManager { get; set; }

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

    protected override void OnUpdate() => Transform.Rotation = Quat.Identity;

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
