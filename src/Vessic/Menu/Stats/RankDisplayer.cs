/*
 * Slides a rank bar towards the saved game's current rank and progress. Each update works out a
 * target fill relative to the rank on show and eases the bar to it. Reaching the top starts the
 * base class's stat-up unless that rank is the highest, and falling below zero puts the rank
 * before it on show. EndStatUp then shows the current rank from an empty bar. Static fields hand
 * the last value to the next instance, whose OnStart picks it up.
 */
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>The season rank and its bar. A gain is one celebration; a loss steps down a rank at a time.</summary>
public class RankDisplayer : HUDBarDisplayer, StatsPulldownController.IPeekReason
{
    private const float Tolerance = 0.005f;
    private const int TestAmount = 65;

    /// <summary>Outlives the menu, so that the bar moves on from where it was last seen.</summary>
    private static int lastDisplayedMMRValue = -1;

    /// <summary>The game that value was seen in. A game loaded in its place starts at its own rank, with nothing to celebrate.</summary>
    private static MatchmakingManager? lastDisplayedRecord;

    public Label RankText = null!;
    public FillBar RankBar = null!;
    public float RankSlideTime = 0.3f;
    public bool TestAward;
    public bool ResetRank;

    private float rankDampVelocity;
    private float rankProgress;
    private Rank displayRank = null!;
    private MatchmakingManager matchmaking = null!;

    private static Ranks Ladder => VideDizora.Instance.RankData;

    private int RanksBehind => matchmaking.CurrentDisplayRank.RankIndex - displayRank.RankIndex;

    public bool CausesPeek() => Maths.Abs(RankBar.Value - rankProgress) > Tolerance || RanksBehind != 0 || IsDoingStatUp;

    public void UpdateRankDisplay()
    {
        RankText.Text = displayRank.DisplayShort;
        Log.D($"update rank display: mmrOffset: {matchmaking.MMROffset} mmr: {matchmaking.MMR}");
    }

    public void UpdateRankDisplayToLastMMRValue() =>
        Show(Ladder.RankAtPointTotal(lastDisplayedMMRValue), Ladder.PercentProgressToNextRank(lastDisplayedMMRValue));

    public override void EndStatUp()
    {
        base.EndStatUp();
        // Matches the emptied bar, so that CausesPeek sees no gap until the next update sets the
        // new target.
        rankProgress = 0;
        Show(matchmaking.CurrentDisplayRank, 0);
    }

    protected override void OnStart()
    {
        matchmaking = SaveInstanceController.SaveGame.MatchmakingManager;
        Log.D($"rankDisplayer.start: mmrOffset: {matchmaking.MMROffset} mmr: {matchmaking.MMR}");
        if (lastDisplayedMMRValue == -1 || lastDisplayedRecord != matchmaking)
        {
            Show(matchmaking.CurrentDisplayRank, 0);
        }
        else
        {
            UpdateRankDisplayToLastMMRValue();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsDoingStatUp)
        {
            RankBar.Value = 1;
            return;
        }

        RunTestSwitches();
        // The target counts whole ranks as whole bars: at 0.3 progress, a gain of two ranks aims
        // at 2.3 and a loss of two at -1.7.
        rankProgress = matchmaking.ProgressToNextRank + RanksBehind;
        // A full bar can already equal its target, as when one rank is gained with 0 progress; the
        // second test still lets Slide start the celebration.
        if (RankBar.Value != rankProgress || RanksBehind > 0)
        {
            Slide();
        }

        (lastDisplayedMMRValue, lastDisplayedRecord) = (matchmaking.DisplayMMR, matchmaking);
    }

    private void Slide()
    {
        var fill = Maths.SmoothDamp(RankBar.Value, rankProgress, ref rankDampVelocity, RankSlideTime, Maths.Infinity, Time.Delta);
        // SmoothDamp only creeps up on its target, so a target of exactly 1 might not be reached
        // without this snap.
        fill = Maths.Abs(fill - rankProgress) <= Tolerance ? rankProgress : fill;
        if (fill >= 1 && displayRank != Ladder.HighestRank)
        {
            DoStatUp();
        }
        else if (fill < 0)
        {
            // Starting just under full keeps the next step from counting as a gain. The target
            // rises by 1 with each rank stepped down, from -1.7 to -0.7 to 0.3, where the bar
            // settles.
            Show(matchmaking.RankBefore(displayRank), 0.999f);
        }
        else
        {
            RankBar.Value = fill;
        }
    }

    private void Show(Rank rank, float fill)
    {
        displayRank = rank;
        RankBar.Value = fill;
        UpdateRankDisplay();
    }

    private void RunTestSwitches()
    {
        if (TestAward)
        {
            matchmaking.AwardMMR(TestAmount);
        }

        if (ResetRank)
        {
            matchmaking.MMR = 0;
            Show(matchmaking.ActualCurrentRank, 0);
        }

        TestAward = ResetRank = false;
    }
}
