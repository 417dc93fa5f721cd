using Cards;
using Menu.HomeScreenTiles;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;

namespace Vessic.Tools;

/// <summary>The home page's tiles as they flip in, and the overlays that a challenge, the event, the birdie chase, a quest and the news open.</summary>
public sealed class TileShots : ShotSet
{
    private static HomeScreenTileControl Board => HomeScreenTileControl.Instance!;

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        Board.TestRepickTiles = true;
        game.Wait(1.1f);
        game.Picture("tiles-1-flipping");
        game.Wait(1.5f);
        game.Picture("tiles-2-home");

        // Once read, the news gives its place to a challenge.
        Open(game, TileType.Announcement, "tiles-4-news");
        Open(game, TileType.Challenge, "tiles-3-challenge");
        Open(game, TileType.FreeRewards, "tiles-5-free-rewards");

        game.CurrentSave.Experience.Level = VideDizora.Instance.BirdieChaseData.StartLevel;
        game.CurrentSave.GameData.QuestData.BirdieChasePoints = 2;
        HomeScreenTileControl.ManualTileReset(game.CurrentSave, andRepick: true);
        game.Wait(3);
        game.Picture("tiles-6-birdie-chase");
        Open(game, TileType.BirdieChase, "tiles-7-birdie-chase-overlay");
        OpenQuest(game);
        foreach (var course in VideDizora.Instance.VodiCourses.LiveItems)
        {
            OpenChallengeOn(game, course);
        }

        // The event asks for a profile first, and making one may bring a pack.
        game.MakeProfileWithoutSigningIn();
        OpenAnyPack(game);
        Open(game, TileType.PromoChallenge, "tiles-9-event");
        ShowTournament(game);
    }

    /// <summary>Once the tournaments are open, the promoted one comes onto the board.</summary>
    private static void ShowTournament(GameDriver game)
    {
        var experience = game.CurrentSave.Experience;
        while (experience.Level < 3)
        {
            experience.AwardExperience(experience.ExperienceToNextLevel() - experience.Experience);
        }

        OpenAnyPack(game);
        game.UnlockTournaments();
        game.GoToPage(Menu.NavigationDotViewModel.PageType.Home);
        game.WaitUntil(() => Board.ShownTiles.Values.Any(tile => tile.Type == TileType.Tournament), limit: 30, "the tournament's tile");
        game.Wait(2.5f);
        game.Picture("tiles-10-tournament");
    }

    /// <summary>A challenge on the course, dealt in place of a challenge, the news or a deal, so as to see the course's particles.</summary>
    private static void OpenChallengeOn(GameDriver game, Course course)
    {
        var challenge = VideDizora.Instance.HomeScreenTiles.LiveItems.OfType<ChallengeTileData>()
            .FirstOrDefault(tile => tile.ChallengeData?.Locations is [{ Hole.Course: { } first }, ..] && first == course);
        if (challenge is not null)
        {
            DealAndOpen(game, challenge, $"tiles-8-challenge-{course.ID.ToLowerInvariant()}");
        }
    }

    /// <summary>A quest under way, as a player sees it between the lessons' games.</summary>
    private static void OpenQuest(GameDriver game)
    {
        var quest = VideDizora.Instance.Quests.Get("PlayThreeGames")!;
        game.CurrentSave.QuestSaveManager.CompletedQuests.Remove(quest.ID);
        game.Service<QuestManager>().StartQuest(quest, notifyImmediately: true);
        QuestManager.ReportProgress(QuestType.PlayModeGame);
        DealAndOpen(game, VideDizora.Instance.HomeScreenTiles.LiveItems.OfType<QuestTileData>().First(tile => tile.Quest == quest), "tiles-11-quest",
            inside: static game =>
            {
                game.Tap("Quest Hint");
                game.Wait(1);
                game.Picture("tiles-12-quest-hint");
            });
    }

    /// <summary>Deals the tile in place of a challenge, the news or a deal, and opens it.</summary>
    /// <param name="inside">What to do in the open overlay after its picture, before it is closed.</param>
    private static void DealAndOpen(GameDriver game, TileData tile, string picture, Action<GameDriver>? inside = null)
    {
        var making = Board.ShownTiles.Values.OrderBy(shown => shown.Type != TileType.Challenge)
            .FirstOrDefault(shown => shown.Type is TileType.Challenge or TileType.Announcement or TileType.Deal);
        if (making is null || !Board.ReplaceTile(making, [tile], successOnKeep: true))
        {
            return;
        }

        game.Wait(2.5f);
        var view = Board.ShownTiles.First(pair => pair.Value == tile).Key;
        OpenAnyPack(game);
        game.Tap(view.Button);
        game.Wait(1.5f);
        game.Picture(picture);
        inside?.Invoke(game);
        game.Escape();
        game.Wait(1);
    }

    private static void Open(GameDriver game, TileType type, string picture)
    {
        var view = Board.ShownTiles.FirstOrDefault(pair => pair.Value.Type == type).Key;
        if (view is null)
        {
            return;
        }

        OpenAnyPack(game);
        game.Tap(view.Button);

        // The free rewards' videos and boxes pop in one after another for about two seconds.
        game.Wait(2.2f);
        game.Picture(picture);
        game.Escape();
        game.Wait(1);
    }

    /// <summary>A pack that came meanwhile, such as the season's or a new profile's, is opened before the next tile is tapped.</summary>
    private static void OpenAnyPack(GameDriver game)
    {
        game.Wait(2);
        while (SceneObject.FindComponent<CardPackController>() is not null)
        {
            game.OpenPack();
            game.Wait(2);
        }
    }
}
