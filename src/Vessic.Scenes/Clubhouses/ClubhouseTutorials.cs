using Ormel.UI;
using Tutorials;
using static Vessic.Scenes.SequenceSteps;

namespace Vessic.Scenes;

/// <summary>The one-time walks through the clubhouse page and the team challenge overlay, laid out over their elements.</summary>
public static class ClubhouseTutorials
{
    /// <summary>
    /// The first look at the player's clubhouse: the team, its Power Hour, its challenge and its members. The greeting stands
    /// on the team's card, which takes no taps, so that it hides none of the page's buttons.
    /// </summary>
    public static TutorialSequence Page(UiRect team, UiRect powerHour, UiRect challenge, UiRect members) => new()
    {
        Steps =
        [
            DotOn(team, 0.17f, "Welcome to your <style=action>Clubhouse</style>!"),
            DotOn(team, 0.2f, "Here you play <style=action>together</style> with your team mates."),
            .. Boxed(team, "Your team's <style=action>level</style> rises with the points that all of you earn.", textOnTop: false),
            .. Boxed(powerHour, "Every point won in <style=action>Power Hour</style> counts <style=action>double</style>!", textOnTop: false),
            .. Boxed(challenge, "Win games during a <style=action>Team Challenge</style> to earn rewards for everyone. Tap it to see them!", textOnTop: false),
            .. Boxed(members, "Meet your <style=action>Team</style> here, and challenge them to a duel.", textOnTop: true),
        ],
    };

    /// <summary>The first look at a team challenge: its reward tiers and the team's ranking.</summary>
    public static TutorialSequence Event(UiRect ladder, UiRect ranking, Action glideLadder) => new()
    {
        Steps =
        [
            Dot(0.5f, 0.7f, 0.17f, "This is your team's <style=action>Challenge</style>!"),
            .. Boxed(ladder, "Each <style=action>tier</style> your team reaches gives its reward to every member.", textOnTop: false),
            Do(glideLadder),
            .. Boxed(ranking, "See who has earned the most <style=action>points</style> this week.", textOnTop: true),
            Dot(0.5f, 0.5f, 0.22f, "Win <style=action>Versus</style> games, <style=action>Duels</style> and <style=action>Tournaments</style> to earn points before time runs out!"),
        ],
    };
}
