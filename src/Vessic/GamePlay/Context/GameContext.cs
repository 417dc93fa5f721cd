/*
 * Gathers the state of one game, from its holes and rules to its live objects and progress, for
 * other code to read and change. The constructors chain, the longest passing through the one that
 * sets type and ID. Their steps depend on order: progress is sized by the holes, and the clubs are
 * chosen by looking at the partial game and the challenge. GameProgress holds what changes from
 * hole to hole, while GameManagement links to the objects that play the current one. Many of the
 * properties below are answers derived from these parts on every read.
 */
using System.Diagnostics.CodeAnalysis;
using Menu;
using Network;
using RedaRuzaRavi;
using UserData;
using VodiPhysics;

namespace GamePlay;

/// <summary>The game being played: its kind, holes, clubs, opponents and progress. It holds state and decides nothing.</summary>
public partial class GameContext
{
    /// <summary>
    /// Real cutoffs count milliseconds from 1970, so a negative value cannot be mistaken for one
    /// after that date.
    /// </summary>
    public const long NoCutoffTime = -1;

    public GameContext(GroundsKeeperControl groundsKeeper) => GameManagement = new GameContextGameManagement(groundsKeeper);

    /// <summary>A game without holes, which serves as the key of a stored partial game.</summary>
    public GameContext(GameType gameType, string gameID, GroundsKeeperControl groundsKeeper) : this(groundsKeeper)
    {
        GameType = gameType;
        GameID = gameID;
    }

    /// <exception cref="InvalidDataException">An opponent's recording cannot be played.</exception>
    public GameContext(
        SaveGame? saveGame,
        GameType gameType,
        string gameID,
        HoleLocation[] locations,
        GroundsKeeperControl groundsKeeper,
        GameContextChallengeInfo? challenge = null,
        GameContextVersusInfo? versus = null,
        GameContextDuelInfo? duel = null,
        NavigationDotViewModel.PageType? returnToMenuPage = null,
        bool attachPartialGame = true,
        bool dontSavePartialGame = true,
        long gameCutoffTime = NoCutoffTime,
        ScoreMetricType scoreMetric = ScoreMetricType.StrokeCount)
        : this(gameType, gameID, groundsKeeper)
    {
        // Checked before the holes are taken over, so one unplayable recording stops the
        // construction. Without versus info the list is empty and nothing is checked.
        Array.ForEach(versus?.OpponentGames ?? [], game => game.EnsurePlayable());
        Locations = locations;
        // Must follow Locations, whose length sizes the score and time arrays; until here they
        // have length 0.
        ClearProgress();
        Duel = duel;
        ReturnToMenuPage = returnToMenuPage;
        Challenge = challenge;
        Versus = versus;
        if (attachPartialGame)
        {
            // Hands out this context while it is still being built: type, ID, holes, duel,
            // challenge and opponents are in place, but the clubs, cutoff and metric are not. It
            // has to come after ClearProgress, which would throw away a partial game already
            // attached.
            saveGame?.PartialGamePlayDataManager.AttachPartialGameInfo(this);
        }

        DontSavePartialGame = dontSavePartialGame;
        GameCutoffTime = gameCutoffTime;
        ScoreMetric = scoreMetric;
        // Comes last because it reads the partial game and the challenge set above. With no
        // partial game, no premade hand and no save game, the hand stays empty.
        SetClubs(saveGame);
    }

    /// <summary>The same holes, rules, opponents, clubs and texts under another identity, with no progress.</summary>
    public GameContext(GameType gameType, string gameID, GameContext other)
        : this(gameType, gameID, other.GameManagement.GroundsKeeper)
    {
        // A new array, so that replacing an entry in one context leaves the other as it was.
        Locations = [.. other.Locations];
        // Only the wrapper is new; the challenge inside is handed on as it is.
        Challenge = other.Challenge is { } rules ? new GameContextChallengeInfo(rules.Challenge, rules.FromGameBoard) : null;
        // Versus info without games, like a duel without an ID below, becomes null in the new
        // context.
        Versus = other.HasVersusGames ? new GameContextVersusInfo(
            other.Versus.OpponentGames, other.Versus.CanChangeOpponentNames) : null;
        Duel = other.HasDuel ? new GameContextDuelInfo(other.Duel.DuelID, other.Duel.TargetPlayer) : null;
        ReturnToMenuPage = other.ReturnToMenuPage;
        DontSavePartialGame = other.DontSavePartialGame;
        GameCutoffTime = other.GameCutoffTime;
        ClearProgress();
        // The getter copies the hand and the setter refills this context's own list, so the two
        // hands can change separately.
        ClubHand = other.ClubHand;
        other.DisplayStrings.CopyInto(DisplayStrings);
    }

    public GameContextGameManagement GameManagement { get; }

    public GameContextDisplayStringInfo DisplayStrings { get; } = new();

    public GameContextResultsHandler Results { get; } = new();

    /// <summary>
    /// ClearProgress swaps the whole object, so a reference kept from before it still shows the old
    /// progress.
    /// </summary>
    public GameContextGameProgress GameProgress { get; private set; } = new(0);

    public GameType GameType { get; set; }

    /// <summary>Tells games of one type apart.</summary>
    public string GameID { get; set; } = "";

    public HoleLocation[] Locations { get; set; } = [];

    public GameContextChallengeInfo? Challenge { get; set; }

    public GameContextVersusInfo? Versus { get; set; }

    public GameContextDuelInfo? Duel { get; set; }

    /// <summary>Null for the default page.</summary>
    public NavigationDotViewModel.PageType? ReturnToMenuPage { get; set; }

    public bool DontSavePartialGame { get; set; }

    /// <summary>When the game must be finished, in milliseconds since 1970.</summary>
    public long GameCutoffTime { get; set; } = NoCutoffTime;

    public ScoreMetricType ScoreMetric { get; set; }

    public Hole? CurrentHole => GetHole(GameProgress.SceneIndex);

    /// <summary>
    /// Needs a scene index within Locations and throws otherwise, where CurrentHole gives null.
    /// </summary>
    public HoleLocation CurrentLocation => Locations[GameProgress.SceneIndex];

    public bool HasAnotherLocation => GameProgress.SceneIndex + 1 < Locations.Length;

    [MemberNotNullWhen(true, nameof(Versus))]
    public bool HasVersusGames => Versus?.OpponentGames.Length > 0;

    [MemberNotNullWhen(true, nameof(Challenge))]
    public bool HasChallenge => Challenge is not null;

    /// <summary>
    /// Duel info with a null ID does not count as a duel.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Duel))]
    public bool HasDuel => Duel?.DuelID is not null;

    /// <summary>
    /// Partial game info counts only once it carries a recorded game.
    /// </summary>
    public bool HasPartialGame => GameProgress.PartialGame?.Game is not null;

    /// <summary>
    /// The challenge's par applies only if it lists locations. Otherwise the holes are added up:
    /// pars 3, 4 and 5 give 12.
    /// </summary>
    public int TotalPar =>
        Challenge?.Challenge is { Locations.Count: > 0 } rules ? rules.TotalPar : Locations.Sum(location => location.Hole.Par);

    public float PlayersCurrentScore => GameManagement.VodiPlayer?.Score ?? 0f;

    public Hole? GetHole(int index) => index >= 0 && index < Locations.Length ? Locations[index].Hole : null;

    /// <summary>Whether the ball counts as lying on a surface, which a challenge may decide in its own way.</summary>
    public bool CheckChallengeSurfaceOverride(IBallHandler ball, SurfaceType desiredSurface) =>
        Challenge?.Challenge.CheckSurfaceOverride(this, ball, desiredSurface) ?? ball.SittingSurface == desiredSurface;

    /// <summary>
    /// Drops the partial game along with the scores and goes back to the first hole.
    /// </summary>
    public void ClearProgress() => GameProgress = new GameContextGameProgress(Locations.Length);

    /// <summary>
    /// Holes must match in order, but club IDs are sorted first, so the order of the hand does not
    /// matter. Display texts, cutoff time and score metric take no part.
    /// </summary>
    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj)
        || (obj is GameContext other
            && GameType == other.GameType
            && GameID == other.GameID
            && Locations.SequenceEqual(other.Locations)
            && Equals(Challenge, other.Challenge)
            && Equals(Versus, other.Versus)
            && Equals(Duel, other.Duel)
            && Maths.Approximately(PlayersCurrentScore, other.PlayersCurrentScore)
            && GameProgress.Equals(other.GameProgress)
            && SortedClubIDs.SequenceEqual(other.SortedClubIDs.Take(clubHand.Count)));

    /// <summary>A game and its parts change as it is played, so none of them can be a key.</summary>
    public override int GetHashCode() => throw new NotImplementedException();
}
