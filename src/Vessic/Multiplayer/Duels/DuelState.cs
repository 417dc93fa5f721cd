namespace Network;

/// <summary>How far a duel has come. The numbers are saved.</summary>
public enum DuelState
{
    None = 0,
    DuelSent = 1,
    DuelReceived = 2,
    DuelAccepted = 3,
    ResponseDuelPlaying = 4,
    ResponseDuelForfeit = 5,
    ResponseDuelHardForfeit = 6,
    ResponseDuelCompleted = 7,
    ResponseDuelSent = 8,
    Reward = 9,
    Complete = 10,
    Removed = 11,
}
