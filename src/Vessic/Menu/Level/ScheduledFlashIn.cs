namespace Menu;

/// <summary>An object that is to appear at a time.</summary>
public readonly record struct ScheduledFlashIn(SceneObject Obj, float Time);
