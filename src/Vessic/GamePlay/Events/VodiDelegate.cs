namespace GamePlay;

/// <summary>Handles a golf or scene event.</summary>
public delegate void VodiDelegate();
