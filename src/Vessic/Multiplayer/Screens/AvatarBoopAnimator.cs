/*
 * Stages the choice of an opponent as a run of faces that slows down and stops. OnStart fills the
 * player's side and conceals the opponent's, and OnUpdate spawns bars until AnimateThroughEntries
 * is called. That call starts the Reveal routine, which sends each entry through Show, waits a
 * last time and ends in Finish. The callback waits in onComplete, and the first of the routine's
 * end, a click or an outside call to Finish uses it up.
 */
using System.Collections;
using Audio;
using Network;
using Network.Data;
using Ormel.Animation;
using Ormel.UI;
using Trellon.DependencyInjection;
using UserData;

namespace Menu;

/// <summary>The reveal: faces flash by opposite the player's, ever more slowly, and stop on the opponent's.</summary>
public sealed partial class AvatarBoopAnimator : Component, IInjectOnLoad
{
    public const string SelectedAnimationName = "Versus Final Selection";

    private const float StartDelay = 0.5f;

    public float MinDelay = 0.05f;
    public float AntepenultimateDelay = 1;
    public float PenultimateDelay = 1;
    public float LastDelay = 1;
    public float DelayBeforeContinue = 4;
    public float SlowDownFactor = 1.0625f;
    public UserDisplay Player = new();
    public UserDisplay Opponent = new();
    public AudioClipName Boop;
    public Animator SelectedAnimator = null!;
    public VersusOpponentOverlay Overlay = null!;
    public Template FlowbarTemplate = null!;
    public Transform FlowbarTransform = null!;
    public float FlowbarRate;
    public float FlowbarAnimatorSpeed = 1;

    private AudioFile? boopSound;
    private float flowbarChargeup;
    private bool startedAnimatingThroughEntries;
    private Action? onComplete;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    /// <summary>The last entry is the opponent. With none, the dialog closes and nothing follows.</summary>
    public void AnimateThroughEntries(IReadOnlyList<NameAvatar> entries, Action? completed)
    {
        startedAnimatingThroughEntries = true;
        onComplete = completed;
        StartRoutine(Reveal(entries));
    }

    public void SkipFinalUser(PointerEvent pointer) => Finish();

    /// <summary>Ends a reveal under way at once, as if it had run to its end.</summary>
    public void Finish()
    {
        // The field is emptied before the call, so a second Finish, such as the routine's own
        // after a click, finds null and does nothing.
        Action? completed = onComplete;
        onComplete = null;
        completed?.Invoke();
    }

    protected override void OnStart()
    {
        boopSound = MainMenuSoundPlayer.Instance?.Effects.FindFirst(Boop);
        ShowLocalPlayer(SaveInstanceController.SaveGame);
        Opponent.SetUser(new NameAvatar("", null, null, null, null, 0, "", -1), displayLevelAndRank: false);
    }

    protected override void OnUpdate()
    {
        // Charge grows by FlowbarRate a second, so a rate of 2 gives a bar about every half
        // second; it stands still once the reveal has begun.
        flowbarChargeup += startedAnimatingThroughEntries ? 0 : Time.Delta * FlowbarRate;
        if (flowbarChargeup > 1)
        {
            flowbarChargeup = 0;
            SceneObject bar = FlowbarTemplate.InstantiateObject(FlowbarTransform);
            bar.Transform.SetAsFirstSibling();
            bar.Require<Animator>().Speed = FlowbarAnimatorSpeed;
        }
    }

    private void ShowLocalPlayer(SaveGame save)
    {
        ClubhouseSaveData profile = save.GameData.ClubhouseData;
        if (string.IsNullOrWhiteSpace(profile.Name))
        {
            Player.SetLocalUserWithoutLogin(save);
            return;
        }

        // Without a clubhouse both values stay null, and SetUser then hides the badge.
        ClubhouseData? clubhouse = Clubhouse.CurrentClubhouse?.Data;
        var entry = new NameAvatar(
            NameReplacer.Shown(profile.Name, "You"), profile.AvatarId, profile.LastProfileId, clubhouse?.name, clubhouse?.data.logoId,
            save.Experience.Level, save.MatchmakingManager.ActualCurrentRank.DisplayShort, -1);
        Player.SetUser(entry, displayLevelAndRank: true);
    }

    private IEnumerator Reveal(IReadOnlyList<NameAvatar> entries)
    {
        yield return Wait.Seconds(StartDelay);
        float[] closingDelays = [AntepenultimateDelay, PenultimateDelay, LastDelay];
        // With 30 entries, rushed is 27: entries 0 to 26 are each followed by a wait growing from
        // 0.05 to about 0.24 seconds at the default settings, and the last three are each preceded
        // by a closing delay. With a single entry rushed is -2, so entry 0 takes closingDelays[2],
        // and the chosen face still gets LastDelay.
        int rushed = entries.Count - closingDelays.Length;
        for (int i = 0; i < entries.Count; i++)
        {
            if (i >= rushed)
            {
                yield return Wait.Seconds(closingDelays[i - rushed]);
            }

            Show(entries[i], isChosen: i == entries.Count - 1);
            if (i < rushed)
            {
                yield return Wait.Seconds(MinDelay * Maths.Pow(SlowDownFactor, i));
            }
        }

        if (entries.Count == 0)
        {
            // The overlay ignores DismissOverlay while this flag is false, so it is set first.
            Overlay.CanBeDismissed = true;
            Overlay.DismissOverlay();
            yield break;
        }

        yield return Wait.Seconds(DelayBeforeContinue);
        Finish();
    }

    private void Show(NameAvatar entry, bool isChosen)
    {
        if (Overlay.HasBeenDismissed)
        {
            return;
        }

        if (isChosen)
        {
            // From here the overlay refuses to be dismissed, and a click on its background cuts
            // the final wait short instead.
            Overlay.CanBeDismissed = false;
            Overlay.OverlayBackground?.PointerReporters.ForEach(reporter => reporter.OnClick += SkipFinalUser);
            SelectedAnimator.Play(SelectedAnimationName);
        }

        Opponent.SetUser(entry, displayLevelAndRank: isChosen);
        AudioManager.PlaySound(boopSound);
    }
}
