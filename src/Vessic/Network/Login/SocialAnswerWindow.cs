namespace Network;

/// <summary>
/// A window of the social network's, drawn by the game, that answers once: with what the player typed, or with nothing when
/// the player cancels or goes back. It closes as it answers, unless it hands its answer on and waits for its next page.
/// </summary>
public abstract class SocialAnswerWindow<TAnswer> : Component
    where TAnswer : class
{
    private Action<TAnswer?>? answer;
    private bool cancelledWhileWaiting;

    /// <summary>
    /// Closes the window with no answer. While it waits for its next page it has nobody to tell yet, so it goes out of sight
    /// and gives its nothing to the page that comes.
    /// </summary>
    public void Cancel()
    {
        if (answer is null)
        {
            cancelledWhileWaiting = true;
            SceneObject.SetActive(false);
            return;
        }

        Close(null);
    }

    /// <summary>Where the one answer goes; false when the player closed the window before this page came, which ends it.</summary>
    protected bool AnswerTo(Action<TAnswer?> onAnswer)
    {
        answer = onAnswer;
        if (cancelledWhileWaiting)
        {
            Close(null);
        }

        return !cancelledWhileWaiting;
    }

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
