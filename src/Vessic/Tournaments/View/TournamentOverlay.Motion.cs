namespace Tournaments.View;

// The named motions of the panels, the delayed entrances of the overview and the big pack's layer and sparkles.
public partial class TournamentOverlay
{
    public const string HeaderLeaderboardState = "Header Leaderboard";
    public const string HeaderToIdleState = "Header to Idle";
    public const string HeaderToLeaderboardState = "Header to Leaderboard";
    public const string OverviewHiddenState = "Overview Panel Hidden";
    public const string OverviewIntroState = "Overview Panel Intro";
    public const string OverviewOutroState = "Overview Panel Outro";
    public const string PrizeIdleState = "Prize Panel Idle";
    public const string PrizeIntroState = "Prize Panel Intro";
    public const string PrizeOutroState = "Prize Panel Outro";

    public bool BigPackIsActive => bigPackActive;

    /// <summary>Hides every element that is still waiting for its entrance; each reveals itself after its delay.</summary>
    private void InitializeTimedEntrances()
    {
        foreach (var entrance in TimedEntrances)
        {
            entrance.Initialize();
        }
    }

    private void AdvanceTimedEntrances()
    {
        for (var index = TimedEntrances.Count - 1; index >= 0; index--)
        {
            TimedEntrances[index].UpdateExternal();
            if (TimedEntrances[index].HasDoneTransition)
            {
                TimedEntrances.RemoveAt(index);
            }
        }
    }

    private void FinishTimedEntrances()
    {
        for (var index = TimedEntrances.Count - 1; index >= 0; index--)
        {
            TimedEntrances[index].DoTransition();
            TimedEntrances.RemoveAt(index);
        }
    }

    /// <summary>While active, the first-place packs are drawn over the hero's frame and twinkle.</summary>
    private void SetBigPackActive(bool active)
    {
        bigPackActive = active;
        BigPackCanvas.OverrideSorting = active;
        foreach (var particles in BigPackParticles)
        {
            if (active)
            {
                particles.Play();
            }
            else
            {
                particles.Stop();
            }
        }
    }

    private void ClearParticlesOnClose()
    {
        foreach (var particles in ParticleSystemsToDestroyOnClose)
        {
            particles.Clear();
            particles.SceneObject.SetActive(false);
        }
    }
}
