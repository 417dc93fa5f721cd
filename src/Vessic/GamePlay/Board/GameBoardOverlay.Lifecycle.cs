using Analytics;
using Cards;
using GamePlay;
using Trellon.Util;

namespace Menu;

// Opening, the busy timer after a won game, and the warning that the pack slots are full.
public partial class GameBoardOverlay
{
    protected override void OnStart()
    {
        base.OnStart();
        Rect.LocalScale = Vec3.One;
        Rect.SizeDelta = Vec2.Zero;
        Rect.AnchoredPosition = Vec2.Zero;

        // The board usually opens after the menu has arrived, and its controller then takes the won game's mark at once, so the
        // mark is read first: the success presentation gets its second either way.
        bool returningFromWin = saveGame.SinglePlayerManager.ChallengeCompleted;
        MakeGameBoard();
        if (returningFromWin)
        {
            ShowSuccessMessage();
        }

        AnalyticsEvents.ScreenTracking.SoloBoardViewed();
        TransitionControl.Events.RegisterForEvent(
            TransitionEvents.SceneEvent.TransitionToMenuComplete, OnTransitionToMenuComplete, DelegatePriority.Medium);
        PackFullWarningText.SceneObject.SetActive(PackSlotManager.Instance.Exists() && !PackSlotManager.HasRoom);
        Log.CrashlyticsLog("Opened GameBoardOverlay");
    }

    protected override void OnEnable()
    {
        timerRunning = TransitionControl?.IsInMainMenu == true;
        timer = timerRunning ? float.PositiveInfinity : 0f;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (timerRunning)
        {
            timer += Time.Delta;
        }

        if (PackFullWarningText.SceneObject.ActiveSelf)
        {
            ShowPackFullWarning();
        }
    }

    protected override void OnDestroy()
    {
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, OnTransitionToMenuComplete);
        base.OnDestroy();
    }

    /// <summary>The warning types itself out, and fades in while a pack is at stake.</summary>
    private void ShowPackFullWarning()
    {
        packFullWarningTextTimer += Time.Delta;
        PackFullWarningText.VisibleCharacters = (int)PackFullWarningTextCharactersByTime.Evaluate(packFullWarningTextTimer);
        packFullTextOpacCurrent = Maths.SmoothDamp(
            packFullTextOpacCurrent, shouldShowPackFullWarningText ? 1f : 0f, ref packFullTextOpacVelocity,
            1f / PackFullTextOpacityAccel, float.PositiveInfinity, Time.Delta);
        PackFullWarningText.Color = Color.White.WithAlpha(packFullTextOpacCurrent);
    }
}
