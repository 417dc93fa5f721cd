namespace Platform.Suite;

/// <summary>
/// The suite's push messaging. A desktop has no push service, so nothing ever arrives: the topics that the game subscribes
/// to are kept, and the token comes from the suite, for a service that may one day deliver to them.
/// </summary>
public static class PushMessaging
{
    private const string TopicsKey = "Suite.PushTopics";

    static PushMessaging() => Engine.Resetting += () => (TokenReceived, MessageReceived) = (null, null);

    /// <summary>Raised with a new token; a real service may raise it on any thread.</summary>
    public static event Action<string>? TokenReceived;

    /// <summary>Raised with the sender and the message id of a push that arrived while the game runs.</summary>
    public static event Action<string, string>? MessageReceived;

    public static IReadOnlyList<string> Topics => [.. Preferences.GetString(TopicsKey).Split('\n', StringSplitOptions.RemoveEmptyEntries)];

    public static Task SubscribeAsync(string topic)
    {
        if (!Topics.Contains(topic))
        {
            Preferences.SetString(TopicsKey, string.Join('\n', Topics.Append(topic)));
        }

        return Task.CompletedTask;
    }

    public static Task UnsubscribeAsync(string topic)
    {
        Preferences.SetString(TopicsKey, string.Join('\n', Topics.Where(each => each != topic)));
        return Task.CompletedTask;
    }

    /// <summary>What a service would do with a new token. A desktop's never changes.</summary>
    public static void ReportToken(string token) => TokenReceived?.Invoke(token);

    /// <summary>What a service would do with a push. A desktop receives none.</summary>
    public static void ReportMessage(string sender, string messageId) => MessageReceived?.Invoke(sender, messageId);
}
