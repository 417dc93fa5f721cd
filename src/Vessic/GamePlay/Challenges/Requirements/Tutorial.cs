namespace RedaRuzaRavi.Challenges;

/// <summary>Marks a challenge of the first lessons. It changes no rule.</summary>
public class Tutorial : Requirement;
