/*
 * Shows one banner and plays one sting when the ball goes in, chosen from the strokes and the
 * hole's par. Loading a hole stores its context and hooks the ball's event; the event then reads
 * the score from that context. The start of each game hides the banners and rearms the sting, so a
 * game announces its score once.
 */
using Audio;
using GamePlay;
using Menu;
using Ormel.UI;
using Trellon.DependencyInjection;
using Tutorials;
using VodiPhysics;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>Names the score, with a sting, the moment that the ball drops.</summary>
public sealed class PostPlayFeedback : HudComponent
{
    public SceneObject Par = null!;
    public SceneObject Birdie = null!;
    public SceneObject Eagle = null!;
    public SceneObject Albatross = null!;
    public SceneObject HoleInOne = null!;
    public SceneObject Bogey = null!;
    public SceneObject DoubleBogey = null!;
    public SceneObject ParPlus = null!;
    public List<Label> ParPlusTexts = [];

    private GameContext? currentGameContext;
    private bool playedASound;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    protected override void OnStart()
    {
        AtStartOf([State.Start], _ => TurnOff());
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Medium);
        TurnOff();
    }

    /// <summary>
    /// The control is injected, so it may be missing if this is destroyed early. Unregistering
    /// keeps the event from calling a destroyed component.
    /// </summary>
    protected override void OnDestroy() => TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);

    private void TurnOff()
    {
        playedASound = false;
        new[] { Par, Birdie, Eagle, Albatross, HoleInOne, Bogey, DoubleBogey, ParPlus }.SetAllActive(false);
    }

    private void OnHoleLoaded(GameContext context)
    {
        // Must be set before the ball can drop, because OnHoleMade uses it unchecked.
        currentGameContext = context;

        // The ball outlives a hole, so it may have the handler already.
        IVodiBody ball = context.Golfer.GetBallHandler().VodiBody;
        // Removing a handler that isn't attached does nothing, so this also suits a new ball.
        // Without it, a reused ball would call the handler twice.
        ball.OnHitHole -= OnHoleMade;
        ball.OnHitHole += OnHoleMade;
    }

    private void OnHoleMade()
    {
        int strokes = (int)currentGameContext!.GameManagement.VodiPlayer.Score;
        int overPar = strokes - currentGameContext.CurrentHole!.Par;
        // Comes before the check below, so the ambience fades even when no banner follows.
        AudioManager.FadeOutAllOnLayer(2, AudioLayerName.GeneralAmbient);
        // During the tutorial a score over par passes without a banner, while par or better is
        // still announced.
        if (playedASound || (overPar > 0 && GameplayTutorialController.Instance.Exists()))
        {
            return;
        }

        playedASound = true;
        (SceneObject banner, Action sting) = Pick(strokes, overPar);
        ParPlusTexts.SetAllText($"Par +{overPar}");
        banner.SetActive(true);
        sting();
    }

    /// <summary>
    /// The stroke count is tested first: one stroke on a par 3 is two under, and would otherwise be
    /// an eagle. Two strokes on a par 5 are three under, an albatross. Seven on a par 4 reach the
    /// last arm, as "Par +3".
    /// </summary>
    private (SceneObject Banner, Action Sting) Pick(int strokes, int overPar) => overPar switch
    {
        _ when strokes < 2 => (HoleInOne, GameMenuSoundPlayer.PlayHoleInOneSting),
        < -2 => (Albatross, GameMenuSoundPlayer.PlayAlbatrossSting),
        -2 => (Eagle, GameMenuSoundPlayer.PlayEagleSting),
        -1 => (Birdie, GameMenuSoundPlayer.PlayBirdieSting),
        0 => (Par, GameMenuSoundPlayer.PlayParSting),
        1 => (Bogey, GameMenuSoundPlayer.PlayBogeySting),
        2 => (DoubleBogey, GameMenuSoundPlayer.PlayBogeySting),
        _ => (ParPlus, GameMenuSoundPlayer.PlayBogeySting),
    };
}
