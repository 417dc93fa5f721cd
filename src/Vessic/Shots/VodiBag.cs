using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Util;
using UserData;
using VodiPhysics;

namespace GamePlay;

/// <summary>
/// The clubs in play, with each club's shot values for every stroke. Strokes are counted from 0, so the values of the
/// coming stroke are found at <see cref="StrokeCount"/>.
/// </summary>
public partial class VodiBag
{
    public const float SpinScale = 0.02f;

    /// <summary>The strokes of a hole for which every store of values is made up front; a longer hole grows them.</summary>
    public const int RoomForStrokes = 16;

    public bool IsInventory;
    public bool SkipCache;

    private readonly Dictionary<ClubItem, ClubCache> clubCaches = [];
    private readonly Dictionary<ClubItem, bool> isClubPolarized = [];

    // Computing a stroke's values, once a shot, uses these again rather than making new ones.
    private readonly Stack<AbilityEvaluationContext> spareContexts = new();
    private SaveGame _saveGame = null!;
    private GameContext? _gameContext;
    private GameRecord? gameRecord;
    private IBallHandler? ballHandler;
    private ClubItem[] clubHand = [];
    private int currentIndex;

    public int Length => clubHand.Length;

    public int StrokeCount => gameRecord?.StrokeCount ?? 0;

    /// <summary>Menus give no context, record or ball. The array is kept, not copied.</summary>
    public void SetHand(
        SaveGame saveGame, ClubItem[] newHand, GameContext? gameContext = null, GameRecord? record = null, IBallHandler? handler = null)
    {
        _saveGame = saveGame;
        _gameContext = gameContext;
        clubHand = newHand;
        gameRecord = record;
        ballHandler = handler;
        _exhaustionRandomInit = BitConverter.SingleToInt32Bits(Time.Now);
        ResetCaches();
        if (Length == 0)
        {
            EngineLog.Warning("Setting an empty hand");
            return;
        }

        SetCurrent(0);
        UpdateCachedValues();
    }

    public void SetCurrent(int index) => currentIndex = index >= 0 && index < Length ? index : 0;

    public int GetCurrent() => currentIndex;

    /// <summary>Null only when the hand is empty.</summary>
    public ClubItem GetCurrentClub() => GetClub(currentIndex);

    /// <summary>Null only when the hand is empty.</summary>
    public ClubItem GetClub(int index) => Length == 0 ? null! : clubHand[index];

    public ClubItem[] GetClubHand() => clubHand;

    public int GetClubSlot(ClubItem? club) => Array.IndexOf(clubHand, club);

    public int GetClubLevel(ClubItem club) => _gameContext?.GetClubLevel(club, _saveGame) ?? club.GetCurrentLevel(_saveGame);

    public int GetClubLevel(int index) => GetClubLevel(clubHand[index]);

    /// <summary>Computes every club's values for the coming stroke.</summary>
    public void UpdateCachedValues()
    {
        var stroke = StrokeCount;
        UpdateExhausted(stroke);
        UpdateChained(stroke);
        var lie = ballHandler?.SittingSurface ?? SurfaceType.None;
        foreach (var club in clubHand)
        {
            var context = RentContext(club, GetExhaustedClubs(stroke - 1), IsChain(stroke - 1), lie: lie);
            clubCaches[club].Calculate(stroke, context);
            ReturnContext(context);
        }
    }

    public void ShotMade() => UpdateCachedValues();

    public void OnBallStopped()
    {
        foreach (var club in clubHand)
        {
            TellBallStopped(club);
        }

        UpdateCachedValues();
        var exhausted = GetExhaustedClubs(StrokeCount - 1);
        if (exhausted.Contains(GetCurrentClub()) && FirstClubNotIn(exhausted) is { } fresh)
        {
            EngineLog.Info($"{GetCurrentClub().Name} is spent; {fresh.Name} takes its place in hand");
            SetCurrent(GetClubSlot(fresh));
        }
    }

    private ClubItem? FirstClubNotIn(HashSet<ClubItem> clubs)
    {
        foreach (var club in clubHand)
        {
            if (!clubs.Contains(club))
            {
                return club;
            }
        }

        return null;
    }

    /// <summary>The club's own abilities at its level, as <see cref="ClubItem.GetActiveAbilities{T}"/> gives them.</summary>
    private void TellBallStopped(ClubItem club)
    {
        var level = GetClubLevel(club);
        foreach (var entry in club.ActiveAbilities)
        {
            if (entry.ActiveLevel <= level && entry.Ability is IClubAbility ability)
            {
                ability.OnBallStopped(_gameContext);
            }
        }
    }

    public string SaveCacheToString()
    {
        var json = new JSONObject();
        foreach (var (club, cache) in clubCaches)
        {
            json.Add(club.ID, cache.ToString());
        }

        return json.ToString(prettyPrint: false);
    }

    public void RestoreCacheFromString(string text)
    {
        var json = JSONObject.Parse(text) ?? throw new FormatException("The bag's saved values are not a JSON object.");
        foreach (var (club, cache) in clubCaches)
        {
            cache.RestoreFromJsonString(json.OptString(club.ID) ?? "");
        }

        // What was worked out before the values came back would free exhausted clubs and forget chains.
        ForgetExhausted();
        wasStrokeChained.Clear();
        UpdateChained(StrokeCount);
    }

    /// <summary>Gives strokes that were never played their default values.</summary>
    public void BuildFakeCacheData(int strokeCount)
    {
        PadChainFlags(strokeCount);
        for (var stroke = 0; stroke < strokeCount; stroke++)
        {
            foreach (var cache in clubCaches.Values)
            {
                cache.SetFakeData(stroke);
            }
        }
    }

    private void ResetCaches()
    {
        ForgetExhausted();
        wasStrokeChained.Clear();
        exhaustedClubs.EnsureCapacity(RoomForStrokes);
        wasStrokeChained.EnsureCapacity(RoomForStrokes);
        clubCaches.Clear();
        activeAbilityCache.Clear();
        applicableAbilityCache.Clear();
        isClubPolarized.Clear();
        foreach (var club in clubHand)
        {
            clubCaches[club] = new ClubCache(club);
            activeAbilityCache[club] = [];
            applicableAbilityCache[club] = [];
        }

        foreach (var club in clubHand)
        {
            isClubPolarized[club] = GetApplicableAbilities<PolarityAbility>(club).Length > 0;
        }
    }

    /// <summary>A context as new; give it back with <see cref="ReturnContext"/> once the evaluation is over.</summary>
    private AbilityEvaluationContext RentContext(
        ClubItem club, HashSet<ClubItem>? exhausted, bool chained, ClubItem? source = null, SurfaceType lie = SurfaceType.Unknown)
    {
        if (!spareContexts.TryPop(out var context))
        {
            return new(_saveGame, _gameContext, gameRecord, this, exhausted, chained, club, source, 0, lie);
        }

        context.Reset(_saveGame, _gameContext, gameRecord, this, exhausted, chained, club, source, 0, lie);
        return context;
    }

    private void ReturnContext(AbilityEvaluationContext context) => spareContexts.Push(context);
}
