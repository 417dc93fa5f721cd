namespace RedaRuzaRavi;

/// <summary>The look of a tournament.</summary>
// TODO(tournaments): its fields and operations
public class TournamentStyle : Item;
