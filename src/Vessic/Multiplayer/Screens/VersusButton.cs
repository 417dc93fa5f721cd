/*
 * Starts a versus search from a button press and answers with a success or failure effect.
 * ButtonPress first asks CanPlayVersusCheck, which the tutorial can replace, while PlayVersus
 * skips that question. Until the tutorial is done, OnUpdate also runs a timer that makes the
 * button gleam, and the reward notification stops it by setting sheenRegistered.
 */
using Cards;
using GameEffects;
using Network;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;

namespace Menu;

/// <summary>The home page's play button. While the quests point a newcomer to it, it gleams now and then.</summary>
public class VersusButton : Component, IInjectOnLoad
{
    private const float SuccessEffectScale = 1.5f;

    public ActionButtonSheen Sheen = null!;
    public float TimeBetweenAttracts = 5;

    private float timer;
    /// <summary>
    /// While true, the timer stands still. OnStart clears it for a player whose tutorial is
    /// unfinished.
    /// </summary>
    private bool sheenRegistered = true;

    [InjectedProperty]
    public TutorialManager? TutorialManager { get; set; }

    [InjectedProperty]
    public QuestManager QuestManager { get; set; } = null!;

    [InjectedProperty]
    public VersusGameStarterManager VersusGameStarterManager { get; set; } = null!;

    public Func<bool> CanPlayVersusCheck { get; set; } = () => true;

    public void ButtonPress()
    {
        if (CanPlayVersusCheck())
        {
            PlayVersus();
        }
        else
        {
            ShowAnswer(accepted: false);
        }
    }

    /// <summary>
    /// A running search, an open overlay or a due card pack makes this return with no effect at
    /// all; the failure effect appears when the manager returns no search.
    /// </summary>
    public void PlayVersus()
    {
        bool isPackDue = CardPackQueueView.Instance.OrNull() is { IsGivingPack: true } or { BlocksSequence: true };
        if (!VersusGameStarterManager.IsSearching && OverlayManager.Instance.StackEmpty && !isPackDue)
        {
            ShowAnswer(accepted: VersusGameStarterManager.StartVersusSearch() != null);
        }
    }

    public void ReactivateSheenFromNotification(Notification notification)
    {
        sheenRegistered = true;
        Sheen.Activate();
    }

    protected override void OnStart()
    {
        if (TutorialManager is { DoneWithFTUE: false })
        {
            TutorialManager.SetPlayButtonLegalityCheck(this);
            Sheen.Deactivate();
            sheenRegistered = false;
            NotificationCenter.DefaultCenter.AddObserver(ReactivateSheenFromNotification, TutorialManager.TutorialRewardGivenNotification);
        }
    }

    protected override void OnUpdate()
    {
        timer += sheenRegistered ? 0 : Time.Delta;
        if (timer < TimeBetweenAttracts)
        {
            return;
        }

        // The timer restarts even if no gleam follows, so a quest that becomes first in the list
        // is noticed at the next interval. Quests further down do not count.
        timer = 0;
        if (QuestManager.ActiveQuests() is [{ Type: QuestType.PlayModeGame }, ..])
        {
            Sheen.PlaySheen();
        }
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    private void ShowAnswer(bool accepted) => UIObjectFX.DoEffect(
        accepted ? UIObjectFX.EffectType.ButtonClickSuccess : UIObjectFX.EffectType.ButtonClickFailure, SceneObject,
        accepted ? SuccessEffectScale : 1);
}
