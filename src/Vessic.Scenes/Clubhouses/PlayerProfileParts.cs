using Menu;
using Network;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>What the profiles of players share: the name, the level beside the season rank, and the statistics.</summary>
public static class PlayerProfileParts
{
    public static ISceneNode Name<TPlayer>(PlayerOverlayController<TPlayer> profile)
        where TPlayer : class, IPlayer =>
        (profile.Name = Label(Theme.Heading).WithEmoji().Named("Player Name")).Align(Anchor.Left);

    /// <summary>The level, then the season rank under the trophy that marks it.</summary>
    public static RowLayout LevelAndRank<TPlayer>(PlayerOverlayController<TPlayer> profile)
        where TPlayer : class, IPlayer => Row(
            Space.S,
            profile.LevelLabel = Label(Theme.Strong),
            Icon("Trophy", 18).Tinted(Palette.Gold),
            profile.PlayerRankLabel = Label(Theme.Strong).Tinted(Palette.Gold),
            Spacer());

    /// <summary>The statistics that every profile shows, in their order.</summary>
    /// <param name="noParAverage">What the par average shows until the player's summary gives one.</param>
    public static IEnumerable<Box> SummaryStats<TPlayer>(PlayerOverlayController<TPlayer> profile, string noParAverage = "")
        where TPlayer : class, IPlayer =>
    [
        StatLine("Versus wins", profile.Wins = Label(Theme.Strong)),
        StatLine("Duels won", profile.DuelsWon = Label(Theme.Strong)),
        StatLine("Longest drive", profile.LongestDrive = Label(Theme.Strong)),
        StatLine("Longest putt", profile.LongestPutt = Label(Theme.Strong)),
        StatLine("Par average", profile.ParAverage = Label(Theme.Strong, noParAverage)),
        StatLine("Best tournament", profile.BestTournamentPlace = Label(Theme.Strong)),
    ];

    /// <summary>A statistic's caption on the left and its value on the right.</summary>
    public static Box StatLine(string caption, Label value) =>
        Panel(Theme.Well, Row(Space.S, Label(Theme.Caption, caption).Align(Anchor.Left).Flex(), value))
            .Named($"{caption} Stat").Padding(10, 0);
}
