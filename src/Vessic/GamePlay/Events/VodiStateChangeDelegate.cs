namespace GamePlay;

/// <summary>Handles a change of the hole's state.</summary>
public delegate void VodiStateChangeDelegate(VodiStates.State oldState, VodiStates.State newState);
