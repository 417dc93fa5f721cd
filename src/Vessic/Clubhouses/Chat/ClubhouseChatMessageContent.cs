namespace Network.Chat;

/// <summary>What a chat message carries: a plain line here, and the base of every other kind.</summary>
public class ClubhouseChatMessageContent(string? text)
{
    private ClubhouseChatMessageContent? _child;
    private Action? _childStateChange;

    /// <summary>How the chat screen draws a line: coloured for good or bad news, or not at all.</summary>
    public enum PositivityLevel
    {
        Neutral = 0,
        Positive = 1,
        Negative = 2,
        Hidden = 3,
    }

    public event Action? ChildStateChange
    {
        add => _childStateChange += value;
        remove => _childStateChange -= value;
    }

    public string Text { get; } = text ?? "";

    /// <summary>A content of another message that belongs to this one, such as a duel's replay.</summary>
    public ClubhouseChatMessageContent? Child
    {
        get => _child;
        set
        {
            _child = value;
            _childStateChange?.Invoke();
        }
    }

    public virtual PositivityLevel Positivity => PositivityLevel.Neutral;
}
