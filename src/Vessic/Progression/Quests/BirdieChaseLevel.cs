namespace RedaRuzaRavi;

/// <summary>The birdie-chase points that fill the bar at one player level.</summary>
public class BirdieChaseLevel
{
    public int Level;
    public int PointsRequired;
}
