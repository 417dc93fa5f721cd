namespace RedaRuzaRavi.Challenges;

/// <summary>One rule of a challenge.</summary>
// TODO(gameplay): its fields and operations
public class Requirement : Item, IRequirement;
