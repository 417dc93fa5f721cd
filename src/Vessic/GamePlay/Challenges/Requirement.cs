namespace RedaRuzaRavi.Challenges;

/// <summary>One rule of a challenge.</summary>
// TODO(board): its fields and operations
public class Requirement : Item, IRequirement;
