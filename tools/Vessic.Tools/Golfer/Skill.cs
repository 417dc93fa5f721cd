namespace Vessic.Tools;

/// <summary>How well a computer golfer plays. Each error is a standard deviation, and shrinks steadily as the grade rises.</summary>
/// <param name="Grade">0 is somebody a few holes into the game and 1 is the top rank. It may lie beyond either.</param>
public readonly record struct Skill(float Grade)
{
    /// <summary>Sprays the ball about, and seldom makes bogey.</summary>
    public static Skill Hopeless => new(-0.8f);

    /// <summary>Somebody on their first holes: a bogey or two over, with the odd mistimed swing.</summary>
    public static Skill Newcomer => new(-0.35f);

    public static Skill Beginner => new(0);

    public static Skill Good => new(0.5f);

    public static Skill Expert => new(1);

    /// <summary>Better than any person: holes nearly every putt.</summary>
    public static Skill Flawless => new(8);

    /// <summary>Seconds by which the arrow is let go early or late.</summary>
    public float TimingError => Between(0.15f, 0.04f);

    /// <summary>As a share of the length of the shot.</summary>
    public float LengthError => Between(0.14f, 0.05f);

    /// <summary>
    /// As a share of a putt's length. Even a newcomer gets a putt's pace roughly right, since the line shows it; it is the
    /// break that is misread, and the arrow that is let go late.
    /// </summary>
    public float PuttLengthError => Maths.Min(LengthError, 0.12f);

    /// <summary>In degrees.</summary>
    public float AimError => Between(2.8f, 1.1f);

    /// <summary>The share of the wind, or of a putt's break, that is overlooked.</summary>
    public float Neglect => Maths.Min(Between(0.7f, 0.15f), 1);

    /// <summary>The chance of a lapse that multiplies a swing's errors.</summary>
    public float LapseChance => Between(0.08f, 0.03f);

    public bool ShapesShots => Grade > 0.3f;

    /// <summary>
    /// Strokes that another club must promise to save before the one on offer is put back. However new, nobody keeps a driver
    /// for a short hole: a club that clearly suits the shot better is always taken.
    /// </summary>
    public float LoyaltyToOfferedClub => Maths.Min(Between(0.25f, 0.02f), 0.3f);

    private float Between(float beginner, float expert) => beginner * Maths.Pow(expert / beginner, Grade);
}
