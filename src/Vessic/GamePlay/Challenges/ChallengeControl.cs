/*
 * Listens for scene transitions and the end state of play, and passes them to the game's challenge
 * and its progress. A hole load reaches the challenge's own hook first and then, in a replay, the
 * rules named in the recording. A reset or a retry clears the progress. When play enters the end
 * state, the hole's score is stored and the challenge is judged. The static methods keep no state
 * here: they work on the context they are given, chiefly its GameProgress and collectable counter.
 */
using GameUI;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using SceneEvent = Menu.TransitionEvents.SceneEvent;

namespace GamePlay;

/// <summary>Carries a game's challenge through the hole: its hooks at hole load, fresh progress for a retry, and the verdict.</summary>
public class ChallengeControl : Component, IInjectOnLoad
{
    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;
    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;
    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    /// <summary>Records success when the challenge is met on its last hole. A success once recorded stays.</summary>
    public static void CheckSuccess(GameContext context)
    {
        // While another hole is still to come the verdict stays open, so rules are judged once,
        // against the whole game.
        if (context.Challenge?.Challenge is not { } challenge || context.HasAnotherLocation || context.GameProgress.ChallengeSuccess)
        {
            return;
        }

        context.GameProgress.ChallengeSuccess = challenge.CheckForSuccess(context, context.GolferRecord);
    }

    public static void TriggerHoleLoadedForChallenge(GameContext context) => context.Challenge?.Challenge.OnHoleLoaded(context);

    /// <summary>Seconds left of the challenge's limit over all its holes; 0 without one.</summary>
    public static float CountRemainingTime(GameContext context)
    {
        // A game without a challenge gets the same −1 that a rule without a limit returns, so both
        // end as 0 below.
        float limit = context.Challenge?.Challenge.GetTimeLimit() ?? -1f;
        CollectableCounter? counter = context.GameManagement.CollectableCounter.OrNull();
        // With a limit of 60 and holes that took 20 and 15 seconds, 25 remain. The result goes
        // below 0 once the limit is overrun, and a hole not yet finished counts up to now.
        return limit > 0f ? limit - (counter?.GetResults().Sum(info => info.TotalTime) ?? 0f) : 0f;
    }

    public static void ForceChallengeSuccess(GameContext context) => context.GameProgress.ChallengeSuccess = true;

    public void OnHoleLoaded(GameContext context)
    {
        TriggerHoleLoadedForChallenge(context);
        TriggerHoleLoadedForReplay(context);
    }

    /// <summary>A replay plays its recording's rules again, as far as this version knows them.</summary>
    public void TriggerHoleLoadedForReplay(GameContext context)
    {
        // Only the first opponent's recording is read; an empty or missing list ends here.
        if (context.GameType != GameType.Replay || context.Versus?.OpponentGames is not [var first, ..])
        {
            return;
        }

        foreach (string id in first.SetupInfoData.challengeRequirements)
        {
            // An ID that the database does not find is skipped, so the other rules still apply.
            VideDizora.ChallengeRequirements.Get(id)?.OnHoleLoadedForReplay(context);
        }
    }

    public void OnHoleWillReset(GameContext context) => context.ClearProgress();

    public void OnWillReloadForChallenge(GameContext context) => context.ClearProgress();

    public void OnStartStateEnd(GameContext context)
    {
        // The score must be stored before the check, because rules such as ParOffset judge by the
        // progress's TotalScore.
        context.GameProgress.SetCurrentSceneScore(context.PlayersCurrentScore);
        CheckSuccess(context);
    }

    protected override void OnStart()
    {
        TransitionEvents events = TransitionControl.Events;
        // Medium priority lets CollectableCounter, registered at high, put itself in the context
        // before the challenge's hooks run.
        events.RegisterForEvent(SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Medium);
        events.RegisterForEvent(SceneEvent.HoleWillReset, OnHoleWillReset, DelegatePriority.Medium);
        events.RegisterForEvent(SceneEvent.WillReloadForChallenge, OnWillReloadForChallenge, DelegatePriority.Medium);
        VodiControl.Behaviour?.VodiStates.RegisterForStateStart(VodiStates.State.End, OnStartStateEnd, DelegatePriority.High);
    }

    protected override void OnDestroy()
    {
        TransitionEvents? events = TransitionControl?.Events;
        events?.UnRegisterForEvent(SceneEvent.HoleLoaded, OnHoleLoaded);
        events?.UnRegisterForEvent(SceneEvent.HoleWillReset, OnHoleWillReset);
        events?.UnRegisterForEvent(SceneEvent.WillReloadForChallenge, OnWillReloadForChallenge);
    }
}
