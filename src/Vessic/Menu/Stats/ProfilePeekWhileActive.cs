namespace Menu;

/// <summary>Keeps the top bar in view while its object is active.</summary>
public class ProfilePeekWhileActive : Component, StatsPulldownController.IPeekReason
{
    public bool CausesPeek() => SceneObject.ActiveSelf;

    protected override void OnEnable() =>
        StatsPulldownController.Instance?.AddPeekReason(this, SceneObject, StatsPeekReason.StandardBuffer, 0);
}
