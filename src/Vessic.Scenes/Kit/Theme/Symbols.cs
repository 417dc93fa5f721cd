namespace Vessic.Scenes;

/// <summary>The asset names of the game's own symbols, which text can also show in line.</summary>
public static class Symbols
{
    public const string Basic = "art/symbols/basic";
    public const string Premium = "art/symbols/premium";
    public const string Cards = "art/symbols/cards";
    public const string FreePack = "art/symbols/free-pack";
    public const string Cup = "art/symbols/cup";
    public const string Luck = "art/symbols/luck";
    public const string Rank = "art/symbols/rank";
    public const string Experience = "art/symbols/experience";
    public const string Quest = "art/symbols/quest";
    public const string ClubhouseLevel = "art/symbols/clubhouse-level";
    public const string EventPoints = "art/symbols/event-points";

    /// <summary>The index of <see cref="Basic"/> in the <c>sprite</c> tag. The others follow in order.</summary>
    public const int FirstIndex = 4;

    public static IReadOnlyList<string> All { get; } =
        [Basic, Premium, Cards, FreePack, Cup, Luck, Rank, Experience, Quest, ClubhouseLevel, EventPoints];
}
