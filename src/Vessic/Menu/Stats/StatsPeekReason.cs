namespace Menu;

/// <summary>Something that keeps the top bar in view for as long as it asks to and its object lives.</summary>
public sealed class StatsPeekReason(
    StatsPulldownController.IPeekReason? peekReason, SceneObject reasonObject, float bufferTime, int sortOrder)
{
    public const float StandardBuffer = 0.1f;

    public StatsPulldownController.IPeekReason? PeekReason => peekReason;

    public SceneObject ReasonObject => reasonObject;

    public float BufferTime => bufferTime;

    public float ExpireTime { get; private set; } = float.PositiveInfinity;

    public int SortOrder => Math.Max(sortOrder, 0);

    public bool OverrideSortOrder => SortOrder > 0;

    public bool CausesPeek => PeekReason is not null && ReasonObject.Exists() && PeekReason.CausesPeek();

    /// <summary>Starts the countdown the first time that the reason does not hold. Nothing stops it again.</summary>
    internal bool CheckExpired()
    {
        if (float.IsPositiveInfinity(ExpireTime) && !CausesPeek)
        {
            ExpireTime = Time.Now + BufferTime;
        }

        return Time.Now > ExpireTime;
    }
}
