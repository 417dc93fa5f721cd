namespace UserData;

/// <summary>How a match ended for the local player. The numbers are stored in saves and messages.</summary>
public enum MatchResultType
{
    PlayerWin = 1,
    PlayerLose = -1,
    GameTie = 0,
    SendingDuel = 100,
    None = 200,
}
