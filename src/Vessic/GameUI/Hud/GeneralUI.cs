/*
 * Points markers at the flag and at opponents, and switches a few shared hints on and off. Other
 * code drives it through static methods that act on the live Instance and do nothing when there is
 * none. OnCreate sets that Instance and puts the hints away, and OnStart then ties the rest to the
 * states of play. The flag markers get their target at the end of State.Start, the markers are
 * sorted as an aiming state starts, and opponents' signs are moved clear of the flag's sign after
 * the states have run.
 */
using GamePlay;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>The markers and hints over the course that any part of play may switch on.</summary>
public sealed class GeneralUI : HudComponent
{
    public LineMarker flagMarker = null!;
    public Template<LineMarker> opponentMarker = null!;
    public OffScreenMarker offScreenFlagMarker = null!;
    public SceneObject outOfBoundsCross = null!;
    public SceneObject tapToSkipCenter = null!;
    public SceneObject tapToSkipBottom = null!;
    public SceneObject lastShotReplay = null!;

    /// <summary>
    /// Indexed by the opponent index that callers pass, so entries must keep their places.
    /// OpponentMarkerAt adds to it, and SortMarkers changes the order of siblings in the scene but
    /// not this list.
    /// </summary>
    private readonly List<LineMarker> opponentMarkers = new(8);

    public static bool DisableTapToSkip { get; set; }

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    private static GeneralUI? Instance { get => field.OrNull(); set; }

    public static void LastShotReplaySetActive(bool active) => Instance?.lastShotReplay.SetActive(active);

    public static void OutOfBoundsCrossSetActive(bool active) => Instance?.outOfBoundsCross.SetActive(active);

    public static void TapToSkipBottomSetActive(bool active) => SetHint(Instance?.tapToSkipBottom, active);

    public static void TapToSkipCenterSetActive(bool active) => SetHint(Instance?.tapToSkipCenter, active);

    public static void SetOpponentMarker(Transform target, int index, bool canBeActive, string? avatarId, string? userId, int overriddenRank = -1) =>
        SetOpponentMarker(target, index, canBeActive, VideDizora.Instance.PlayerAvatars.FromId(avatarId), userId, overriddenRank);

    public static void SetOpponentMarker(Transform target, int index, bool canBeActive, Avatar avatar, string? userId, int overriddenRank = -1)
    {
        // A negative index is ignored. With one marker in the list, index 3 creates three more, so
        // that slots 1 to 3 exist.
        if (index >= 0 && Instance?.OpponentMarkerAt(index) is { } marker)
        {
            marker.SetTarget(target);
            marker.CanBeActive = canBeActive;
            marker.AvatarImage?.LoadAvatar(avatar, userId, overriddenRank);
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        lastShotReplay.SetActive(false);
        HideHints();
    }

    /// <summary>A static left naming this would keep the finished hole's game alive.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    protected override void OnStart()
    {
        AllowFlagMarkers(false);
        // A hint does not outlive the state that showed it, so a state that wants one must switch
        // it on again, as ShotInfo does while it runs.
        Control.VodiStates.RegisterForStateChange((_, _) => HideHints(), DelegatePriority.High);
        AtEndOf([State.Start], PointAtFlag);
        AtStartOf(AimingStates, SortMarkers);
        AtStartOf(AimingStates, KeepFlagMarkersOffInFirstLesson, DelegatePriority.Low);
        Control.VodiStates.RunAfterAllStates(KeepOpponentsClearOfFlag, DelegatePriority.Low);
    }

    private static void SetHint(SceneObject? hint, bool active)
    {
        // In the first tutorial a request neither shows nor hides a hint, and only HideHints still
        // acts on it. DisableTapToSkip turns a request to show into one to hide.
        if (!InFirstTutorial)
        {
            hint?.SetActive(active && !DisableTapToSkip);
        }
    }

    private LineMarker OpponentMarkerAt(int index)
    {
        while (opponentMarkers.Count <= index)
        {
            // The new marker shares the flag marker's parent, because SortMarkers orders them by
            // sibling position. It may not show until SetOpponentMarker has given it a target.
            LineMarker marker = DI.Instantiate(opponentMarker, flagMarker.Transform.Parent);
            marker.CanBeActive = false;
            opponentMarkers.Add(marker);
        }

        return opponentMarkers[index];
    }

    private void HideHints()
    {
        tapToSkipCenter.SetActive(false);
        tapToSkipBottom.SetActive(false);
        outOfBoundsCross.SetActive(false);
    }

    private void AllowFlagMarkers(bool allowed)
    {
        flagMarker.CanBeActive = allowed;
        offScreenFlagMarker.CanBeActive = allowed;
    }

    private void PointAtFlag(GameContext context)
    {
        flagMarker.SetTarget(context.GameManagement.FlagHole.Transform);
        offScreenFlagMarker.SetTarget(context.GameManagement.FlagHole.Transform);
        AllowFlagMarkers(!InFirstTutorial);
    }

    /// <summary>The first lesson starts once the hole is under way, so its swings are checked as each one begins.</summary>
    private void KeepFlagMarkersOffInFirstLesson(GameContext context)
    {
        if (InFirstTutorial)
        {
            AllowFlagMarkers(false);
        }
    }

    /// <summary>The flag's distance is what the player reads, so an opponent's sign gives way to it; markers place themselves first.</summary>
    private void KeepOpponentsClearOfFlag()
    {
        // Without a sign area for the flag there is nothing to keep clear of, and opponents' signs
        // stay where they placed themselves.
        if (flagMarker.GetSignArea() is not { } flag)
        {
            return;
        }

        foreach (LineMarker marker in opponentMarkers)
        {
            marker.KeepClearOf(flag);
        }
    }

    /// <summary>Nearer markers are drawn over farther ones.</summary>
    private void SortMarkers(GameContext context)
    {
        // Each marker in turn is put before the ones already handled, so the farthest ends up
        // first and is drawn first. Squared distances of 4, 9 and 25 leave the siblings in the
        // order 25, 9, 4.
        foreach (LineMarker marker in opponentMarkers.Append(flagMarker).OrderBy(each => each.GetSqrDistance(context)))
        {
            marker.Transform.SetAsFirstSibling();
        }
    }
}
