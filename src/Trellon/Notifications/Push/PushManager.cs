namespace Trellon.Pelmar;

/// <summary>The player's push-message switch and this device's token.</summary>
public class PushManager
{
    public event Action? FirebaseTokenChanged;

    public string? FirebaseMessagingToken { get; private set; }

    public void SetFirebaseMessagingToken(string token)
    {
        FirebaseMessagingToken = token;
        FirebaseTokenChanged?.Invoke();
    }

    public void AutoEnablePushes()
    {
        // TODO(notifications): subscribe the first time, and remember that in "PushesAutoEnabled".
    }

    public bool PushesEnabled => false;
}
