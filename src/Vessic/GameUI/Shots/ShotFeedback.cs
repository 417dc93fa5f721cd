namespace GameUI;

// TODO(swing): rating each swing and showing the rating
/// <summary>Tells the player how well a swing was timed.</summary>
public class ShotFeedback : Component
{
    public enum Rating
    {
        Perfect = 0,
        Great = 1,
        Good = 2,
        Nice = 3,
        Bad = 4,
    }

    public static Rating LastShotRating => Rating.Bad;
}
