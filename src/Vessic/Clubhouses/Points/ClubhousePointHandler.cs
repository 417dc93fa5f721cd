using Network.Data;
using UserData;

namespace Network;

/// <summary>
/// Finds the current clubhouse's first team event and how many points the player may still add to its current version. It
/// waits for the player's clubhouse when there is none yet.
/// </summary>
public class ClubhousePointHandler
{
    public ClubhousePointHandler()
    {
    }

    public ClubhousePointHandler(SaveGame save, Action? onPointsSubmitted, Action<ClubhousePointHandler>? onDataLoaded) =>
        Initialize(save, onPointsSubmitted, onDataLoaded);

    public SaveGame Save { get; private set; } = null!;

    public int PointsNeeded { get; protected set; }

    public ClubhouseEvent? ClubhouseEvent { get; protected set; }

    public Action<ClubhousePointHandler>? OnDataLoaded { get; set; }

    public Action? OnPointsSubmittedSuccessfully { get; set; }

    public DateTime EventEndTime => ClubhouseEvent?.Data.ResetAt ?? DateTime.MinValue;

    public void Initialize(SaveGame save, Action? onPointsSubmitted, Action<ClubhousePointHandler>? onDataLoaded)
    {
        (Save, OnPointsSubmittedSuccessfully, OnDataLoaded) = (save, onPointsSubmitted, onDataLoaded);
        if (Clubhouse.CurrentClubhouse is not null)
        {
            LoadData();
            return;
        }

        Clubhouse.CurrentClubhouseChanged += LoadData;
    }

    public virtual void LoadData()
    {
        Clubhouse.CurrentClubhouseChanged -= LoadData;
        if (Clubhouse.CurrentClubhouse is not { } clubhouse)
        {
            return;
        }

        clubhouse.LoadClubhouseEvents(events => EventsLoaded(clubhouse, events, null), null);
    }

    /// <summary>The player's points in the event's current version, 0 when the player is not on its board yet.</summary>
    protected static int Contribution(Clubhouse clubhouse, ClubhouseLeaderboardScore[] scores) =>
        (int)(scores.FirstOrDefault(score => score.playerId == clubhouse.LocalMember?.ProfileId)?.score ?? 0);

    protected void EventsLoaded(Clubhouse clubhouse, List<ClubhouseEvent> events, Action? failed)
    {
        if (events.Count == 0)
        {
            NoEvents();
            return;
        }

        var teamEvent = events[0];
        ClubhouseEvent = teamEvent;
        teamEvent.EventLeaderboard.GetScores(
            ClubhouseLeaderboard.CurrentVersion,
            scores => ScoresLoaded(teamEvent.MaxPointsPerUser - Contribution(clubhouse, scores)),
            failed is null ? null : _ => failed());
    }

    protected virtual void NoEvents()
    {
    }

    protected virtual void ScoresLoaded(int stillOpen)
    {
        PointsNeeded = stillOpen;
        OnDataLoaded?.Invoke(this);
    }
}
