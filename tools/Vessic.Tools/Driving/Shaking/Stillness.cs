namespace Vessic.Tools;

/// <summary>
/// Notices a game that no longer answers: the same scenes, state and controls for minutes of game time and dozens of
/// prods. With nothing to tap at all, the patience is shorter.
/// </summary>
internal sealed class Stillness
{
    private static readonly (double Seconds, int Prods) Patience = (240, 80);
    private static readonly (double Seconds, int Prods) PatienceWithNothingToTap = (60, 20);

    private string _look = "";
    private double _since;
    private int _prods;

    /// <summary>Counts an input that could have changed something.</summary>
    public void Prod() => _prods++;

    /// <param name="look">What the screen amounts to now.</param>
    /// <param name="canTap">Whether anything on it answers a tap.</param>
    /// <param name="now">Game seconds.</param>
    /// <returns>Why the game seems stuck, or null.</returns>
    public string? Watch(string look, bool canTap, double now)
    {
        if (look != _look)
        {
            (_look, _since, _prods) = (look, now, 0);
            return null;
        }

        var (seconds, prods) = canTap ? Patience : PatienceWithNothingToTap;
        var still = now - _since;
        return still > seconds && _prods > prods
            ? $"Nothing has changed for {still:0} s and {_prods} inputs, with {(canTap ? "only the same" : "no")} controls to tap: {look}"
            : null;
    }
}
