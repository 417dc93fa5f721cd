namespace Network;

// TODO(versus): talking to the server; until then every upload fails
/// <summary>The client of the recorded-game server.</summary>
public class AsyncMultiplayerClient
{
    public void SendGame(Action<GameIdentifier?>? success, Action<WebRequest?>? error, AsyncGame game) => error?.Invoke(null);
}
