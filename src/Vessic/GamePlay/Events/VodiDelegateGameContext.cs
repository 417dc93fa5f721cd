namespace GamePlay;

/// <summary>Handles a golf or scene event that concerns a game.</summary>
public delegate void VodiDelegateGameContext(GameContext context);
