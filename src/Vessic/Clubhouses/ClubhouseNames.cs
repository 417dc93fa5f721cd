using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>The two word lists of which clubhouse names are made, as "first second".</summary>
public class ClubhouseNames : DataAsset
{
    public List<string> FirstNames = [];
    public List<string> SecondNames = [];

    /// <summary>One word of each list, chosen at random; an empty list gives an empty word.</summary>
    public string RandomName() => (FirstNames.RandomElement() ?? "") + " " + (SecondNames.RandomElement() ?? "");
}
