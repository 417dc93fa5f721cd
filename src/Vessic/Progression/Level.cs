namespace RedaRuzaRavi;

/// <summary>One player level: what completing it takes, and what reaching it unlocks.</summary>
public class Level
{
    public int ExpRequired;
    public Course? HoleUnlockCourse;
    public bool HoleUnlockFirstHalf;
    public string HoleUnlockText = "";

    /// <summary>Empty hides the perk line.</summary>
    public string PerkText = "";
}
