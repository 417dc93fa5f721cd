using GamePlay;
using UserData;
using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>What an ability sees while one club's value is computed. The bag moves it from stroke to stroke.</summary>
public class AbilityEvaluationContext
{
    public AbilityEvaluationContext(
        SaveGame saveGame, GameContext? gameContext, GameRecord? record, VodiBag? bag, HashSet<ClubItem>? exhaustedClubs, bool chained,
        ClubItem currentClub, ClubItem? sourceClub, int sourceClubLevel, SurfaceType sittingSurface = SurfaceType.Unknown) =>
        Reset(saveGame, gameContext, record, bag, exhaustedClubs, chained, currentClub, sourceClub, sourceClubLevel, sittingSurface);

    /// <summary>A copy for computing another club's value.</summary>
    public AbilityEvaluationContext(ClubItem currentClub, AbilityEvaluationContext other)
        : this(other.SaveGame, other.GameContext, other.GameRecord, other.VodiBag, other.ExhaustedClubs, other.Chained, currentClub,
            other.SourceClub, other.SourceClubLevel, other.SittingSurface) =>
        UpdateHistory(other.HistoricalStroke, other.StrokeIndex, other.Chained);

    public SaveGame SaveGame { get; private set; } = null!;
    public GameContext? GameContext { get; private set; }
    public GameRecord? GameRecord { get; private set; }
    public VodiBag? VodiBag { get; private set; }
    public ClubItem[] Hand { get; private set; } = [];
    public HashSet<ClubItem>? ExhaustedClubs { get; set; }
    public bool Chained { get; private set; }

    /// <summary>The club whose value is being computed.</summary>
    public ClubItem CurrentClub { get; private set; } = null!;

    /// <summary>The club that carries the ability.</summary>
    public ClubItem? SourceClub { get; private set; }

    public int SourceClubLevel { get; private set; }

    /// <summary>The past stroke being looked at; null for the coming one.</summary>
    public Stroke? HistoricalStroke { get; private set; }

    public int StrokeIndex { get; private set; }

    /// <summary>What abilities have counted so far in one pass over the past strokes.</summary>
    public Dictionary<string, object>? HistoricalPartialEvaluationContext { get; set; }

    public SurfaceType SittingSurface { get; private set; }

    internal VodiBag Bag => VodiBag ?? throw new InvalidOperationException("This evaluation needs a bag.");

    internal IBallHandler? Ball => GameContext?.GameManagement.VodiPlayer?.GetBallHandler();

    internal float LevelMultiplier => SourceClub!.GetLevelMultiplier(SourceClubLevel);

    /// <summary>Makes this context as new, for the bag to use it again once an evaluation is over.</summary>
    internal void Reset(
        SaveGame saveGame, GameContext? gameContext, GameRecord? record, VodiBag? bag, HashSet<ClubItem>? exhaustedClubs, bool chained,
        ClubItem currentClub, ClubItem? sourceClub, int sourceClubLevel, SurfaceType sittingSurface)
    {
        SaveGame = saveGame;
        GameContext = gameContext;
        GameRecord = record;
        VodiBag = bag;
        Hand = bag?.GetClubHand() ?? [];
        ExhaustedClubs = exhaustedClubs;
        Chained = chained;
        CurrentClub = currentClub;
        SourceClub = sourceClub;
        SourceClubLevel = sourceClubLevel;
        SittingSurface = sittingSurface;
        HistoricalStroke = null;
        StrokeIndex = 0;
        HistoricalPartialEvaluationContext = null;
    }

    public AbilityEvaluationContext UpdateSourceClub(ClubItem newSourceClub)
    {
        SourceClub = newSourceClub;
        SourceClubLevel = VodiBag?.GetClubLevel(newSourceClub) ?? newSourceClub.GetCurrentLevel(SaveGame);
        return this;
    }

    public AbilityEvaluationContext UpdateHistory(Stroke? stroke, int index, bool chained)
    {
        HistoricalStroke = stroke;
        StrokeIndex = index;
        Chained = chained;
        return this;
    }

    /// <summary>The same game, with no history, lie or exhausted clubs.</summary>
    internal AbilityEvaluationContext Fresh(ClubItem current, ClubItem source, int sourceLevel, bool isChained) =>
        new(SaveGame, GameContext, GameRecord, VodiBag, null, isChained, current, source, sourceLevel);

    internal IEnumerable<ClubItem> ClubsOf(ClubTarget target) => target.ValidTargets(Hand, SourceClub);
}
