/*
 * Starts from a game context and follows the same chain of lookups to the player, the bag, the
 * record and the club in hand, and gives one setting to a whole group of objects or labels.
 */
using GamePlay;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;

namespace GameUI;

/// <summary>Short ways to say what the hole's screens keep saying.</summary>
public static class HudExtensions
{
    extension(GameContext context)
    {
        public IVodiPlayer Golfer => context.GameManagement.VodiPlayer;

        public VodiBag GolferBag => context.Golfer.GetVodiBag();

        public GameRecord GolferRecord => context.Golfer.GetGameRecord();

        // Nothing is kept between reads: the player and the bag are looked up again, so a change
        // of either shows at once.
        public ClubItem ClubInHand => context.GolferBag.GetCurrentClub();
    }

    public static void SetAllActive(this IEnumerable<SceneObject> objects, bool active)
    {
        foreach (SceneObject each in objects)
        {
            each.SetActive(active);
        }
    }

    public static void SetAllText(this IEnumerable<Label> labels, string text)
    {
        foreach (Label label in labels)
        {
            label.Text = text;
        }
    }

    public static void FadeTo(this CanvasGroupFader fader, bool shown)
    {
        if (shown)
        {
            fader.FadeIn();
        }
        else
        {
            fader.FadeOut();
        }
    }
}
