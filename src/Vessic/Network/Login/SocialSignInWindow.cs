namespace Network;

/// <summary>The social network's sign-in, drawn by the game: it asks for a name and says that nothing leaves this computer.</summary>
[UpdateOrder(BackKeyOrder.SystemAlert)]
public sealed class SocialSignInWindow : Component
{
    public new TextField Name = null!;
    public Button SignIn = null!;

    private Action<string?>? answer;

    public void Show(string suggestedName, Action<string?> onAnswer)
    {
        answer = onAnswer;
        Name.Text = suggestedName;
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

    private void Close(string? name)
    {
        SceneObject.Destroy();
        Interlocked.Exchange(ref answer, null)?.Invoke(name);
    }
}
