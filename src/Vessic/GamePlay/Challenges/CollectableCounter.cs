using System.Globalization;
using Menu;
using Trellon.DependencyInjection;
using VodiPhysics;
using SceneEvent = Menu.TransitionEvents.SceneEvent;

namespace GamePlay;

/// <summary>
/// Keeps, for every hole load of the game, the targets that the hole offers and when each was collected. It lives with the
/// controls, so the records of a game's earlier holes outlive their scenes.
/// </summary>
public partial class CollectableCounter : Component, IInjectOnLoad
{
    private readonly List<ChallengeCollectInfo> targetCollections = [];
    private ChallengeCollectInfo? currentTargetCollections;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;
    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    /// <summary>Targets registered on the current hole.</summary>
    public int Count => currentTargetCollections?.TotalCount ?? 0;

    public ChallengeCollectable GetCollectable(int index) => currentTargetCollections![index];

    public IReadOnlyList<ChallengeCollectInfo> GetResults() => targetCollections;

    /// <summary>The IDs of the targets still to collect that the flight will collect, in registration order.</summary>
    public int[] CheckCollections(IBallFlight flight) =>
        [.. currentTargetCollections?.Collectables
            .Where(target => !target.IsCollected && target.CheckIfWillCollect(flight))
            .Select(target => target.Id) ?? []];

    public void AddCollected(ChallengeCollectable collectable)
    {
        ChallengeCollectInfo current = currentTargetCollections!;
        current.Collect(collectable);
        EngineLog.Info(string.Format(
            CultureInfo.InvariantCulture, "{0}.{1} {2}/{3}", nameof(CollectableCounter), nameof(AddCollected), current.CollectCount,
            current.TotalCount));
    }

    public void CountAllCollectables(ChallengeCollectable collectable) => currentTargetCollections?.Add(collectable);

    public void SetCollectableCounter(GameContext context)
    {
        context.GameManagement.CollectableCounter = this;
        currentTargetCollections = new ChallengeCollectInfo();
        targetCollections.Add(currentTargetCollections);
    }

    public void OnStateTeeOff() => currentTargetCollections?.Start();

    public void OnHoleMade() => currentTargetCollections?.Finish();

    public void OnHoleWillUnload() => currentTargetCollections = null;

    /// <summary>The reloaded hole starts a fresh record; those of the game's earlier holes stay.</summary>
    public void OnHoleWillReset()
    {
        if (targetCollections.Count > 0)
        {
            targetCollections.RemoveAt(targetCollections.Count - 1);
        }

        currentTargetCollections = null;
    }

    /// <summary>A retry plays the whole game again, so nothing that the failed run collected may count.</summary>
    public void OnWillReloadForChallenge()
    {
        targetCollections.Clear();
        currentTargetCollections = null;
    }

    protected override void OnStart()
    {
        // Before the challenge's hooks, which run at medium priority and may read the counter.
        TransitionControl?.Events.RegisterForEvent(SceneEvent.HoleLoaded, SetCollectableCounter, DelegatePriority.High);
        if (VodiControl?.Behaviour is not { } control)
        {
            return;
        }

        control.VodiStates.RegisterForState(VodiStates.State.TeeOff, OnStateTeeOff, DelegatePriority.Medium);
        control.VodiEvents.RegisterForEvent(VodiEvents.Event.HoleMade, OnHoleMade, DelegatePriority.Medium);
        TransitionEvents events = TransitionControl!.Events;
        events.RegisterForEvent(SceneEvent.HoleWillUnload, OnHoleWillUnload, DelegatePriority.Medium);
        events.RegisterForEvent(SceneEvent.HoleWillReset, OnHoleWillReset, DelegatePriority.Medium);
        events.RegisterForEvent(SceneEvent.WillReloadForChallenge, OnWillReloadForChallenge, DelegatePriority.Medium);
    }

    protected override void OnDestroy()
    {
        TransitionEvents? events = TransitionControl?.Events;
        events?.UnRegisterForEvent(SceneEvent.HoleLoaded, SetCollectableCounter);
        events?.UnRegisterForEvent(SceneEvent.HoleWillUnload, OnHoleWillUnload);
        events?.UnRegisterForEvent(SceneEvent.HoleWillReset, OnHoleWillReset);
        events?.UnRegisterForEvent(SceneEvent.WillReloadForChallenge, OnWillReloadForChallenge);
    }
}
