namespace RedaRuzaRavi.Challenges;

// TODO(challenges): its fields and operations
/// <summary>Asks for a score relative to par.</summary>
public class ParOffset : Requirement;
