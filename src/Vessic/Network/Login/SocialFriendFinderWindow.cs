namespace Network;

/// <summary>The social network's friend finder, drawn by the game: the player names the person to add.</summary>
[UpdateOrder(BackKeyOrder.SystemAlert)]
public sealed class SocialFriendFinderWindow : Component
{
    public new TextField Name = null!;

    private Action<string?>? answer;

    public void Show(Action<string?> onAnswer)
    {
        answer = onAnswer;
        Name.Submitted += _ => Confirm();
    }

    public void Confirm()
    {
        if (!string.IsNullOrWhiteSpace(Name.Text))
        {
            Close(Name.Text.Trim());
        }
    }

    public void Cancel() => Close(null);

    protected override void OnUpdate()
    {
        if (Input.ConsumeBack())
        {
            Cancel();
        }
    }

    private void Close(string? typed)
    {
        SceneObject.Destroy();
        Interlocked.Exchange(ref answer, null)?.Invoke(typed);
    }
}
