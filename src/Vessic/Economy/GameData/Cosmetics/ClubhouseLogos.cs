namespace RedaRuzaRavi;

/// <summary>The crests that a clubhouse can choose from.</summary>
public class ClubhouseLogos : OwnableImageGroup<Logo>;
