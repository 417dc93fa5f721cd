using RedaRuzaRavi.Challenges;
using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>Every rule that a challenge can name.</summary>
public class ChallengeRequirementDatabase : ItemDatabase<Requirement, Requirement>;
