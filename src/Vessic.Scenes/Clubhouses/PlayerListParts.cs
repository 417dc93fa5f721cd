using Menu;
using Network;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>What the lists of players share: the empty box that holds a row's place, and the line past which rows wait.</summary>
public static class PlayerListParts
{
    /// <summary>Rows whose box lies this far below a list's window are made already, so that a slow scroll never shows a gap.</summary>
    private const float Lookahead = 80;

    public static readonly Template ContentBox = new("Player Content Box", () => Group().Named("Content Box"));

    /// <summary>
    /// A row's level under its caption, and its season rank under the trophy that marks the rank on the players' profiles,
    /// so that the rank's number is not read as a stray figure.
    /// </summary>
    public static RowLayout LevelAndRank<TPlayer>(PlayerButton<TPlayer> row)
        where TPlayer : class, IPlayer => Row(
            Space.S,
            Column(0, Label(Theme.Overline, "LVL"), row.PlayerLevel = Label(Theme.Strong)).Hug(),
            Column(0, Icon("Trophy", 16).Tinted(Palette.Gold), row.PlayerRank = Label(Theme.Caption).Tinted(Palette.Gold)).Named("Rank").Width(56)).Hug();

    /// <summary>A row's portrait, which shows the avatar of the row's player.</summary>
    public static AvatarImage RowPortrait<TPlayer>(PlayerButton<TPlayer> row)
        where TPlayer : class, IPlayer
    {
        var portrait = Portrait(48);
        row.PlayerAvatarTransform = portrait;
        row.PlayerAvatarImage = portrait.Avatar;
        return portrait;
    }

    /// <summary>The stripe down a member's row, in the colour of the member's rank.</summary>
    public static Box RankStripe(ClubhouseMemberButton row)
    {
        var stripe = Shape(new BoxStyle(Palette.White) { Radius = 6, Gloss = 0, ShadowColor = Color.Clear }).Named("Rank Stripe")
            .Dock(Anchor.Left).Width(6);
        row.StatsBackground = stripe;
        return stripe;
    }

    /// <summary>Goes into the group that holds the list's window, whose bottom edge it follows.</summary>
    public static UiRect VisibilityThreshold() =>
        Group().Named("Visibility Threshold").At(Anchor.Bottom, 0, -Lookahead).Size(0).IgnoresPointer();
}
