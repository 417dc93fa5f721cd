namespace Network;

/// <summary>
/// A window of the social network's, drawn by the game, that answers once: with what the player typed, or with nothing when
/// the player cancels or goes back. It closes as it answers.
/// </summary>
public abstract class SocialAnswerWindow<TAnswer> : Component
    where TAnswer : class
{
    private Action<TAnswer?>? answer;

    public void Cancel() => Close(null);

    /// <summary>Where the one answer goes.</summary>
    protected void AnswerTo(Action<TAnswer?> onAnswer) => answer = onAnswer;

    protected override void OnUpdate()
    {
        if (Input.ConsumeBack())
        {
            Cancel();
        }
    }

    protected void Close(TAnswer? typed)
    {
        SceneObject.Destroy();
        Hand(typed);
    }

    /// <summary>Gives the one answer and leaves the window up, for one that shows the next page itself.</summary>
    protected void Hand(TAnswer? typed) => Interlocked.Exchange(ref answer, null)?.Invoke(typed);
}
