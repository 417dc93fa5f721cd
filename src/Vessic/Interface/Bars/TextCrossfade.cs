namespace Menu;

/// <summary>Alternates between two texts, fading one out before the other comes in.</summary>
internal sealed class TextCrossfade
{
    private float balance = 1;
    private float target = 1;
    private float heldFor;

    /// <summary>
    /// Gives 1 while the first text shows and -1 while the second does. Unless alternating, it settles on the first.
    /// </summary>
    public float Advance(bool alternating, float holdTime, float fadeTime)
    {
        heldFor = alternating && balance == target ? heldFor + Time.Delta : 0;
        target = !alternating ? 1 : heldFor > holdTime ? -target : target;
        balance = Maths.MoveTowards(balance, target, fadeTime > 0 ? 2 * Time.Delta / fadeTime : 2);
        return balance;
    }

    /// <summary>Breaks off any fade and goes back to the first text, as if it had just appeared.</summary>
    public void Stop()
    {
        (balance, target, heldFor) = (1, 1, 0);
    }
}
