namespace GamePlay;

/// <summary>The kinds of step in a game run by a state machine.</summary>
public enum GameStateEnum
{
    Inactive = 0,
    Start = 1,
    PreAim = 2,
    Aiming = 3,
    LatencyCatchUp = 4,
    Swing = 5,
    BallFlying = 6,
    ShotInfo = 7,
    HoleMade = 8,
    End = 9,
    Forfeit = 10,
    Menu = 11,
}
