namespace Vessic.Tools;

/// <summary>How far, in metres, the club in a slot goes from the present lie with the least pull and with a full one.</summary>
internal readonly record struct ClubRange(int Slot, float Shortest, float Longest)
{
    private const float MostPull = 1.3f;

    /// <summary>The pull that goes about that share further. A full pull is easier to find, because the ring marks it.</summary>
    public float PullOffBy(float pull, float share)
    {
        var headStart = Maths.Min(Shortest / Maths.Max(Longest - Shortest, 1), 1.5f);
        return Maths.Clamp(pull + (share * (pull > 0.97f ? 0.6f : pull + headStart + 0.04f)), ShotSolver.LeastPull, MostPull);
    }
}
