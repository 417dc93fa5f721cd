/*
 * Moves the matchmaking estimate by adding made-up versus wins to the save's match history, and
 * never sets the estimate directly. The single-result buttons go through InsertGame and the skill
 * buttons through SetPlayerSkill, and both end in InsertFakeGame. The two playtest setups start
 * with SetPlayerSkill and then write level, rating and club levels. The page shows values read
 * while it was built, so the actions finish with RefreshGUI.
 */
using System.Globalization;
using Cards;
using Menu;
using Network;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using Trellon.Util;
using UserData;

namespace DesignConsole;

/// <summary>The player's estimated skill, moved by fake versus results, and save games set up for playtests.</summary>
public partial class MatchmakingScreen : DesignConsoleScreen
{
    public const string parOffsetPlusOne = "a <b>Bogey</b>";
    public const string parOffsetZero = "<b>Par</b>";
    public const string parOffsetMinusOne = "a <b>Birdie</b>";
    public const string parOffsetMinusTwo = "an <b>Eagle</b>";
    public const string parOffsetInvalid = "an <b><color=red>INVALID RESULT</color></b>";
    public const string InvalidResult = "INVALID RESULT";
    public const string FakeGameId = "fake-game-id";
    public const string FakeUserId = "Fakey McFakerson";
    /// <summary>
    /// A wish of 2 is met by an estimate between about 1.9 and 2.1.
    /// </summary>
    public const float SkillTolerance = 0.1f;
    /// <summary>
    /// Bounds the loop in SetPlayerSkill, which might otherwise never end if the estimate can't
    /// come near the wish.
    /// </summary>
    public const int MaxInsertedGames = 100;

    public const string SkillExplanation =
        "Players begin with a Player Skill below one (representing likely bogeys and double bogeys), but quickly rise. An average experienced player will reach a Skill of about 2, while an very skilled high-level player may reach nearly 3. Above this is very rare.";

    /// <summary>
    /// Strokes relative to par, in the order of the button groups, from bogey down to eagle; a
    /// value added here also needs a name in NameFromParOffset.
    /// </summary>
    private static readonly int[] ParOffsets = [1, 0, -1, -2];
    private static readonly int[] Pars = [3, 4, 5];

    private readonly SaveGame _saveGame;
    private readonly List<InsertGameButton> insertGameButtons;

    public MatchmakingScreen(SaveGame saveGame)
    {
        // The list and the save game must be in place before RefreshGUI, which uses both.
        insertGameButtons = [];
        _saveGame = saveGame;
        RefreshGUI();
    }

    /// <summary>The difficulty that the player's recent scores stand for, with no stroke offset.</summary>
    public float CurSkill => _saveGame.MatchmakingManager.TargetDifficultyRating(0);

    private static MatchmakingEvaluationParameters Parameters => VideDizora.Instance.Matchmaking;

    public static string NameFromParOffset(int parOffset) => parOffset switch
    {
        1 => parOffsetPlusOne,
        0 => parOffsetZero,
        -1 => parOffsetMinusOne,
        -2 => parOffsetMinusTwo,
        _ => parOffsetInvalid,
    };

    /// <summary>
    /// Offset -1 on par 4 gives "Shoot a Birdie on Par 4", with the bold tags around the result and
    /// the par.
    /// </summary>
    public static string TitleFromParAndParOffset(int parOffset, int par) =>
        string.Format(CultureInfo.InvariantCulture, "Shoot {0} on <b>Par {1}</b>", NameFromParOffset(parOffset), par);

    /// <summary>The example hole of that par, with the strokes as its score.</summary>
    public static string LevelIDFromPar(int par, int strokeCount)
    {
        var hole = par switch
        {
            3 => Parameters.ExampleHoleForTestPar3,
            4 => Parameters.ExampleHoleForTestPar4,
            5 => Parameters.ExampleHoleForTestPar5,
            _ => null,
        };
        // A par other than 3, 4 or 5, or one with no example hole configured, gives the invalid
        // text in place of a level ID.
        return hole is null ? InvalidResult : HoleUtil.LevelIDFromHole(hole, strokeCount);
    }

    public void RefreshGUI()
    {
        // The old controls and the button list are cleared together, or a rebuild would pile up a
        // second set.
        RemoveAllControls();
        insertGameButtons.Clear();
        AddText(string.Format(CultureInfo.InvariantCulture, "<b>Estimated Player Skill:</b> {0}", CurSkill));
        AddText(SkillExplanation);
        AddButtonVoid("Set <b>Player Skill</b> to about <b>1</b> (newbie).", () => SetPlayerSkill(1));
        AddButtonVoid("Set <b>Player Skill</b> to about <b>2</b> (experienced).", () => SetPlayerSkill(2));
        AddButtonVoid("Set <b>Player Skill</b> to about <b>3</b> (pro).", () => SetPlayerSkill(3));
        AddSpace();
        foreach (var offset in ParOffsets)
        {
            AddInsertGroup(offset);
        }

        AddButtonVoid("Setup for <b>Mid-Level</b> Playtesting", SetupForMidLevelPlaytesting);
        AddButtonVoid("Setup for <b>High-Level</b> Playtesting", SetupForHighLevelPlaytesting);
    }

    /// <summary>
    /// Wraps a plain Action in the console's click delegate, which also gives it the shape that
    /// InsertGameButton expects for creating its button.
    /// </summary>
    public void AddButtonVoid(string title, Action click) => AddButton(title, new ClickWithNoParameters(click));

    /// <summary>A fake versus win on the example hole of that par, at the front of the match history.</summary>
    public void InsertGame(int par, int strokeCount)
    {
        InsertFakeGame(par, strokeCount);
        RefreshGUI();
    }

    /// <summary>Adds bogeys or eagles on par 3 and 4 until the estimate is near the wish, or a hundred games are in.</summary>
    public void SetPlayerSkill(float desiredSkill)
    {
        // The estimate is read again before each insert, so the loop stops at the first game that
        // brings it near, and adds none if it is near already.
        for (var inserted = 0; inserted < MaxInsertedGames && !NearSkill(desiredSkill); inserted++)
        {
            var current = CurSkill;
            var par = Rng.Value < 0.5f ? 3 : 4;
            // Bad scores pull the estimate down and good ones push it up. On par 4, a wish of 2
            // inserts 5 strokes when the estimate is 2.6 and 2 strokes when it is 1.5.
            InsertFakeGame(par, desiredSkill < current ? par + 1 : par - 2);
        }

        // The loop uses InsertFakeGame and not InsertGame, so the page is rebuilt once here and
        // not after every game.
        RefreshGUI();
    }

    public void SetupForMidLevelPlaytesting() => SetupForPlaytesting(2, 4, 2000, 8);

    public void SetupForHighLevelPlaytesting() => SetupForPlaytesting(2.8f, 7, 5000, 10);

    private bool NearSkill(float desiredSkill) => Math.Abs(CurSkill - desiredSkill) <= SkillTolerance;

    private void AddInsertGroup(int offset)
    {
        foreach (var par in Pars)
        {
            // The constructor of InsertGameButton adds the button to the page itself, through
            // AddButtonVoid. Par 5 with offset -2 is inserted as 3 strokes.
            insertGameButtons.Add(new InsertGameButton(TitleFromParAndParOffset(offset, par), par, par + offset, InsertGame, AddButtonVoid));
        }

        AddSpace();
    }

    private void InsertFakeGame(int par, int strokeCount)
    {
        var game = new GameIdentifier
        {
            GameId = FakeGameId,
            UserId = FakeUserId,
            LevelId = LevelIDFromPar(par, strokeCount),
            SubmittedDate = GameTime.Now.ToString(CultureInfo.InvariantCulture),
        };
        // Recorded as a player win whatever the score, bogeys included, so the stroke count is
        // what varies between fake games.
        _saveGame.MatchmakingManager.InsertFakeVersusMatchDataForTest(game, MatchResultType.PlayerWin, strokeCount);
    }

    /// <summary>The skill, the level and the rating, then every club raised one copy at a time to just above the ceiling.</summary>
    private void SetupForPlaytesting(float skill, int level, int rating, int clubCeiling)
    {
        SetPlayerSkill(skill);
        _saveGame.GameData.Player.CurrentLevel = level;
        _saveGame.MatchmakingManager.MMR = rating;
        ExperienceDisplayer.Instance?.Refresh();
        foreach (var club in VideDizora.Instance.Inventory.GetItems<ClubItem>().OrderBy(club => club.Name, StringComparer.Ordinal))
        {
            // A ceiling of 8 leaves a club at 9, and a ceiling of 10 leaves it at 11. Clubs
            // already higher are not lowered, so running the mid-level setup after the high-level
            // one keeps the higher levels.
            while (_saveGame.Inventory.Item(club.ID) <= clubCeiling)
            {
                _saveGame.Inventory.AwardInGame(club.ID, 1);
            }
        }

        // Redraws the inventory page if there is one, since the awards above went straight to the
        // save.
        InventoryPageController.Instance?.InventoryDisplayerController.RefreshPageInstantly();
        RefreshGUI();
    }
}
