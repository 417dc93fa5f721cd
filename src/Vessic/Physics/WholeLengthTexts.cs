namespace GameUI;

/// <summary>
/// The texts of whole lengths in one unit, such as "250 yds", made together the first time that the unit is written and
/// then shared: the distances shown after every shot and beside the flag make no garbage. Longer lengths are written afresh.
/// </summary>
internal sealed class WholeLengthTexts(Func<int, string> write)
{
    /// <summary>Up to about a kilometre in metres or yards, ten metres in centimetres, 28 yards in feet and inches.</summary>
    public const int Kept = 1024;

    private string[]? texts;

    public string Of(int length)
    {
        if ((uint)length >= Kept)
        {
            return write(length);
        }

        texts ??= Make();
        return texts[length];
    }

    private string[] Make()
    {
        var made = new string[Kept];
        for (int length = 0; length < Kept; length++)
        {
            made[length] = write(length);
        }

        return made;
    }
}
