namespace Menu;

/// <summary>
/// Drives the transition controller. It asks for the main menu as soon as it exists, so the visual must come first.
/// </summary>
public sealed class TransitionControlBehaviour : Component, ITransitionControlBehaviour
{
    public Action? AwakeAction { private get; set; }

    public Action? UpdateAction { private get; set; }

    protected override void OnCreate()
    {
        TransitionControl.Instance?.RegisterTransitionControlBehaviour(this);
        AwakeAction?.Invoke();
    }

    protected override void OnUpdate() => UpdateAction?.Invoke();
}
