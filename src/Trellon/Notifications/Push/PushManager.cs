using Platform.Suite;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// The player's notification switch, which both pushes and the game's own reminders follow, and this device's push token.
/// While the switch is on the device is subscribed to the "Default" topic.
/// </summary>
public class PushManager
{
    public const string PushesEnabledKey = "PushesEnabled";
    public const string PushesAutoEnabledKey = "PushesAutoEnabled";
    public const string Topic = "Default";

    private const string Tag = "PushManager";

    private Action? firebaseTokenChanged;
    private bool subscribedToFirebaseEvents;

    /// <summary>Raised after every change of the token. Safe to subscribe to from any thread.</summary>
    public event Action? FirebaseTokenChanged
    {
        add => Swap(handlers => handlers + value);
        remove => Swap(handlers => handlers - value);
    }

    public string? FirebaseMessagingToken { get; private set; }

    /// <summary>Off unless the player's choice says "True".</summary>
    public bool PushesEnabled
    {
        get => bool.TryParse(Preferences.GetString(PushesEnabledKey).Trim(), out var on) && on;
        set
        {
            if (value)
            {
                Subscribe();
            }
            else
            {
                Unsubscribe();
            }
        }
    }

    public void Initialize()
    {
        if (PushesEnabled)
        {
            Subscribe();
        }
    }

    /// <summary>Turns the switch on, the first time the platform's services start on this device.</summary>
    public void AutoEnablePushes()
    {
        if (!Preferences.Has(PushesAutoEnabledKey))
        {
            Preferences.SetInt(PushesAutoEnabledKey, 1);
            Subscribe();
        }
    }

    public void SetFirebaseMessagingToken(string token)
    {
        FirebaseMessagingToken = token;
        Volatile.Read(ref firebaseTokenChanged)?.Invoke();
    }

    private void Subscribe()
    {
        if (!subscribedToFirebaseEvents)
        {
            PushMessaging.TokenReceived += OnTokenReceived;
            PushMessaging.MessageReceived += OnMessageReceived;
            subscribedToFirebaseEvents = true;
        }

        Preferences.SetString(PushesEnabledKey, "True");
        PushMessaging.SubscribeAsync(Topic).FireAndForget();
    }

    private void Unsubscribe()
    {
        Preferences.SetString(PushesEnabledKey, "False");
        PushMessaging.UnsubscribeAsync(Topic).FireAndForget();
    }

    private void OnTokenReceived(string token)
    {
        // The log goes out with support tickets, and the token addresses this device: only its length is written.
        Log.TagD(Tag, "Received registration token: {0}", Described(token));
        SetFirebaseMessagingToken(token);
    }

    private static string Described(string? token) =>
        string.IsNullOrEmpty(token) ? "(none)" : "(" + token.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters)";

    private void OnMessageReceived(string sender, string messageId) => Log.TagD(Tag, "Received a new message from: {0}. Message ID: {1}", sender, messageId);

    private void Swap(Func<Action?, Action?> change)
    {
        for (var seen = firebaseTokenChanged; ; seen = firebaseTokenChanged)
        {
            if (Interlocked.CompareExchange(ref firebaseTokenChanged, change(seen), seen) == seen)
            {
                return;
            }
        }
    }
}
