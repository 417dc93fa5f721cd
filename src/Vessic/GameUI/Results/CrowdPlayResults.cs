/*
 * Ranks the player and the opponents by time when a CrowdPlay game reaches its end state.
 * OnStartEnd throws away the old opponent rows, builds one for each opponent through CreateRow,
 * refills the player's own row, and then orders them all under their shared parent. The panel
 * stays hidden until then and is hidden again when a hole starts.
 */
using GamePlay;
using Network;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using UserData;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>The ranking by time at the end of a race. Those who have not finished get an estimate.</summary>
public sealed class CrowdPlayResults : HudComponent
{
    public SceneObject UI = null!;
    public CrowdPlayResultsPlayer Player = null!;
    public Template<CrowdPlayResultsPlayer> Opponent = null!;
    /// <summary>
    /// The bounds, in seconds, of the time added for each stroke that an opponent still has to
    /// play.
    /// </summary>
    public float RemainingStrokeMinTime;
    public float RemainingStrokeMaxTime;

    private readonly List<CrowdPlayResultsPlayer> opponentList = [];

    public static CrowdPlayResults? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    protected override void OnCreate() => Instance = this;

    /// <summary>A static left naming this would keep the finished hole's game alive.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    protected override void OnStart()
    {
        On(VodiEvents.Event.StartingHole, _ => UI.SetActive(false));
        AtStartOf([State.End], OnStartEnd);
        UI.SetActive(false);
    }

    private void OnStartEnd(GameContext context)
    {
        if (context.GameType != GameType.CrowdPlay)
        {
            return;
        }

        UI.SetActive(true);
        opponentList.ForEach(row => row.SceneObject.Destroy());
        opponentList.Clear();
        // AddRange runs CreateRow once for each opponent, so each estimate is drawn once and the
        // sorting uses the time that the row shows.
        opponentList.AddRange(Enumerable.Range(0, VersusOpponentManager.OpponentCount).Select(CreateRow));
        ClubhouseSaveData profile = SaveManager.CurrentSaveGame!.GameData.ClubhouseData;
        Player.Initialize(VideDizora.PlayerAvatars.FromId(profile.AvatarId), NameReplacer.Shown(profile.Name, "You"), context.Golfer.CourseTime);

        // The sort is stable, so the player leads those with the same time.
        foreach (CrowdPlayResultsPlayer row in opponentList.Prepend(Player).OrderBy(each => each.TimeValue))
        {
            // Moving each row to the end, from the lowest time up, leaves them in ranking order:
            // 58, 62 and 70 seconds end up first, second and third.
            row.Transform.SetAsLastSibling();
        }
    }

    private CrowdPlayResultsPlayer CreateRow(int index)
    {
        VersusOpponentManager.GetOpponentAndTime(index, out var opponent, out float time, out int remainingStrokes);
        // With 40 seconds, two strokes left and bounds of 3 and 5, the estimate lies between 46
        // and 50. With no strokes left the time stays as it is.
        for (int stroke = 0; stroke < remainingStrokes; stroke++)
        {
            time += Rng.Range(RemainingStrokeMinTime, RemainingStrokeMaxTime);
        }

        CrowdPlayResultsPlayer row = Opponent.Instantiate(Player.Transform.Parent);
        // The opponent or its info may be missing; the lookups then get null in place of an id and
        // a name.
        row.Initialize(VideDizora.PlayerAvatars.FromId(opponent?.PlayerInfo?.AvatarId), NameReplacer.Shown(opponent?.PlayerInfo?.Name), time);
        return row;
    }
}
