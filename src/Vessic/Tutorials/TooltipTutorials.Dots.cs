/*
 * Holds the fixed texts and places of one-time tutorials as data, which the queueing methods of
 * TooltipTutorials turn into prompts. Dots walks an entry in order and queues each dot with its
 * nudge, while QueueDuels takes its entry's dots by index and places each by a part of the duels
 * page. Texts are also matched: Dots places a dot whose text contains a phrase of OfTheRankBar
 * beside the rank bar, so rewording one side alone, tags included, loses that placement.
 */
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

public static partial class TooltipTutorials
{
    /// <summary>What the dots that speak of the season's rank say: they stand beside the rank bar.</summary>
    private static readonly string[] OfTheRankBar = ["<style=action>Rank</style> with an", "<style=action>Pro Ranks</style>"];

    /// <summary>
    /// A dot gives its centre as shares of the screen, its radius and its text; the optional nudge
    /// is where it moves once shown. The first GameboardOverlay dot opens at 0.35 of the height and
    /// moves to 0.75. QueueDuels reads no nudges and needs its three dots in this order.
    /// SpeedTournament, Duels and both CorvaneCup entries are read with the indexer, which throws
    /// when the key is absent; the default branch of QueueSteps takes an absent entry as no dots.
    /// </summary>
    private static readonly Dictionary<Tutorial, (TutorialQueueDotData Dot, Vec2? Nudge)[]> OneTimeDots = new()
    {
        [Tutorial.Duels] =
        [
            (Dot(0.75f, 0.35f, 0.15f, "Welcome to the <style=action>Duels</style> page!"), null),
            (Dot(0.5f, 0.5f, 0.23f, "If you're in a <style=action>Clubhouse</style>, you can challenge other players by clicking them."), null),
            (Dot(0.25f, 0.65f, 0.23f, "You can also invite <style=action>Friends</style> and play against them to earn <style=action>Packs</style>."), null),
        ],
        [Tutorial.GameboardOverlay] =
        [
            (Dot(0.5f, 0.35f, 0.15f, "Welcome back to <style=action>Solo Play</style>!"), new Vec2(0.5f, 0.75f)),
            (Dot(0.7f, 0.6f, 0.2f, "Beating <style=action>Challenges</style> here is a great way to earn <style=action>Card Packs</style>!"), null),
            (Dot(0.3f, 0.5f, 0.22f, "The deeper you go, the tougher the <style=action>Challenges</style> and bigger the <style=action>Rewards</style>!"), null),
        ],
        [Tutorial.HomescreenTileOverlay] =
        [
            (Dot(0.5f, 0.35f, 0.15f, "This is a <style=action>Daily Challenge</style>!"), new Vec2(0.5f, 0.75f)),
            (Dot(0.3f, 0.6f, 0.2f, "For each you beat, you'll earn a random <style=action>Card Pack</style>!"), null),
            (Dot(0.7f, 0.5f, 0.18f, "<style=action>Good luck</style>! Each only lasts <style=action>one day</style>!"), null),
        ],
        [Tutorial.SlotPurchaseOverlay] =
        [
            (Dot(0.7f, 0.35f, 0.17f, "Ahh! I knew you'd show up sooner or later!"), new Vec2(0.7f, 0.6f)),
            (Dot(0.3f, 0.5f, 0.2f, "This is where you can buy more <style=action>Vodi Bags</style>!"), null),
            (Dot(0.7f, 0.3f, 0.18f, "More <style=action>Bags</style> mean more <style=action>preparation</style>!"), null),
            (Dot(0.5f, 0.5f, 0.15f, "You never know what you'll see out there."), null),
        ],
        [Tutorial.SpeedTournament] =
        [
            (Dot(0, 0.7f, 0.18f, "This is a <style=action>Speed Tournament</style>!"), new Vec2(0.75f, 0.75f)),
            (Dot(0.5f, 0.5f, 0.18f, "You win by going <style=action>fast</style>."), null),
            (Dot(0.35f, 0.75f, 0.21f, "Forget <style=action>stroke count</style> and get to the hole as fast as you can."), null),
        ],
        [Tutorial.CorvaneCupRewardRescue] =
        [
            (Dot(0.5f, 0.15f, 0.13f, "Wow."), new Vec2(0.5f, 0.5f)),
            (Dot(0.4f, 0.65f, 0.21f, "You just hit a <style=action>Rank</style> with an <style=action>End of Season Reward</style>."), null),
            (Dot(0.7f, 0.7f, 0.21f, "Let's check that out now!"), null),
        ],
        [Tutorial.CorvaneCupResetRescue] =
        [
            (Dot(0.5f, 0.15f, 0.18f, "Congratulations!!"), new Vec2(0.5f, 0.5f)),
            (Dot(0.4f, 0.75f, 0.21f, "You've reached the <style=action>Pro Ranks</style>."), null),
            (Dot(0.5f, 0.25f, 0.24f, "From here on, your <style=action>End of Season Reward</style> gets a lot bigger."), null),
        ],
    };
}
