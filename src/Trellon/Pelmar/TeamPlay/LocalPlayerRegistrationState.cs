namespace Trellon.Pelmar.TeamPlay;

/// <summary>What the server has said of the local player's registration.</summary>
public enum LocalPlayerRegistrationState
{
    Unknown = 0,
    NewPlayer = 1,
    ExistingPlayer = 2,
}
