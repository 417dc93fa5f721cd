namespace RedaRuzaRavi;

// TODO(console): the screen
/// <summary>The console's page for games against recordings.</summary>
public class MultiplayerScreen
{
    public static GameIdentifier? LastOpponentGameId { get; set; }
}
