namespace RedaRuzaRavi.ClubAbilities;

/// <summary>What an ability sees while one club's value is computed. The bag moves it from stroke to stroke.</summary>
public class AbilityEvaluationContext(
    SaveGame saveGame, GameContext? gameContext, GameRecord? record, VodiBag? bag, HashSet<ClubItem>? exhaustedClubs, bool chained,
    ClubItem currentClub, ClubItem? sourceClub, int sourceClubLevel, SurfaceType sittingSurface = SurfaceType.Unknown)
{
    /// <summary>A copy for computing another club's value.</summary>
    public AbilityEvaluationContext(ClubItem currentClub, AbilityEvaluationContext other)
        : this(other.SaveGame, other.GameContext, other.GameRecord, other.VodiBag, other.ExhaustedClubs, other.Chained, currentClub,
            other.SourceClub, other.SourceClubLevel, other.SittingSurface) =>
        UpdateHistory(other.HistoricalStroke, other.StrokeIndex, other.Chained);

    public SaveGame SaveGame { get; } = saveGame;
    public GameContext? GameContext { get; } = gameContext;
    public GameRecord? GameRecord { get; } = record;
    public VodiBag? VodiBag { get; } = bag;
    public ClubItem[] Hand { get; } = bag?.GetClubHand() ?? [];
    public HashSet<ClubItem>? ExhaustedClubs { get; set; } = exhaustedClubs;
    public bool Chained { get; private set; } = chained;

    /// <summary>The club whose value is being computed.</summary>
    public ClubItem CurrentClub { get; } = currentClub;

    /// <summary>The club that carries the ability.</summary>
    public ClubItem? SourceClub { get; private set; } = sourceClub;

    public int SourceClubLevel { get; private set; } = sourceClubLevel;

    /// <summary>The past stroke being looked at; null for the coming one.</summary>
    public Stroke? HistoricalStroke { get; private set; }

    public int StrokeIndex { get; private set; }

    /// <summary>What abilities have counted so far in one pass over the past strokes.</summary>
    public Dictionary<string, object>? HistoricalPartialEvaluationContext { get; set; }

    public SurfaceType SittingSurface { get; } = sittingSurface;

    internal VodiBag Bag => VodiBag ?? throw new InvalidOperationException("This evaluation needs a bag.");

    internal IBallHandler? Ball => GameContext?.GameManagement.VodiPlayer?.GetBallHandler();

    internal float LevelMultiplier => SourceClub!.GetLevelMultiplier(SourceClubLevel);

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
