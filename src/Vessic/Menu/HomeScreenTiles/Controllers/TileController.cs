using Audio;
using Network;
using Ormel.Graphics;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using UserData;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>
/// What every tile's controller shares: the texts of its tile data, the show condition, the day's attempts, and the steps
/// each controller uses to fill its view, answer a tap on a used tile, open its overlay and celebrate a completion.
/// </summary>
public abstract class TileController : ITileController
{
    private readonly VessicSaveManager _saveManager;
    private readonly ITileData _tileData;
    private Action? attachedUpdate;
    private Action? attachedClick;

    protected TileController(ITileData tileData, VessicSaveManager saveManager)
    {
        _tileData = tileData;
        _saveManager = saveManager;
    }

    public TileType TileType => _tileData.GetTileType();

    public string FullName => FullNameText;

    public virtual string DisplayName => _tileData.GetDisplayName();

    public virtual string DisplayMessage => _tileData.GetDisplayMessage();

    public bool CanShow => CanShowInternal() && Allowed();

    protected SaveGame SaveGame => _saveManager.CurrentSaveGame;

    protected virtual string FullNameText => _tileData.GetFullName();

    protected IHomeScreenTile? Tile { get; private set; }

    public abstract void Register(IHomeScreenTile tile);

    public virtual void Unregister() => Detach();

    public abstract void HandleTileAttempt(CompletionReason reason);

    public virtual void DoOverlayClosed() => Tile?.TriggerFxOverlayClose();

    public int GetTileAttempts() => _tileData.GetTileAttempts(SaveGame);

    public bool IsAttemptReady() => _tileData.IsAttemptReady(SaveGame);

    public bool HasUsedTile() => _tileData.HasUsedTile(SaveGame);

    public bool IsLastAttemptedTile() => _tileData.IsLastUsedTile(SaveGame);

    public void StartTileAttempt() => _tileData.StartUseTile(SaveGame);

    public CompletionReason GetTileCompletionReason() => _tileData.GetTileCompletionReason(SaveGame);

    public void CompleteTileAttempt(CompletionReason reason) => _tileData.CompleteUseTile(SaveGame, reason);

    public void SkipTile() => _tileData.SkipTile();

    protected abstract bool CanShowInternal();

    protected virtual void CheckClubhouseChallengePointIcon() => Tile?.SetEventPointIconVisible(false);

    /// <summary>Whether playing the tile can still earn clubhouse event points: by default, while it is not used.</summary>
    protected virtual bool CanEarnEventPoints() => !HasUsedTile();

    /// <summary>
    /// For tiles whose wins earn clubhouse event points: the icon shows only in a clubhouse, while the tile can still earn
    /// them, and while the player may still add points to the event. It is checked again whenever the player's clubhouse
    /// changes.
    /// </summary>
    protected void ShowEventPointIconWhilePointsAreNeeded()
    {
        Clubhouse.CurrentClubhouseChanged -= CheckClubhouseChallengePointIcon;
        if (Tile is not { } tile)
        {
            return;
        }

        tile.SetEventPointIconVisible(false);
        Clubhouse.CurrentClubhouseChanged += CheckClubhouseChallengePointIcon;
        if (Clubhouse.CurrentClubhouse is null || !CanEarnEventPoints())
        {
            return;
        }

        _ = new ClubhousePointHandler(SaveGame, null, handler =>
        {
            if (ReferenceEquals(Tile, tile) && Clubhouse.CurrentClubhouse is not null && CanEarnEventPoints() && handler.PointsNeeded > 0)
            {
                tile.SetEventPointIconVisible(true);
            }
        });
    }

    /// <summary>Binds the view: its per-frame and tap events go to this controller until <see cref="Detach"/>.</summary>
    protected void Attach(IHomeScreenTile tile, Action? update, Action? click)
    {
        Unregister();
        Tile = tile;
        tile.ResetTile();
        (attachedUpdate, attachedClick) = (update, click);
        tile.DoUpdate += update;
        tile.DoTileClicked += click;
    }

    protected void Detach()
    {
        if (Tile is null)
        {
            return;
        }

        Tile.DoUpdate -= attachedUpdate;
        Tile.DoTileClicked -= attachedClick;
        (Tile, attachedUpdate, attachedClick) = (null, null, null);
    }

    protected void ShowBanner(string title, string subtext)
    {
        if (Tile is not { } tile)
        {
            return;
        }

        tile.DisableAllDisplayGroups();
        tile.EnableBannerDisplayGroup();
        tile.TitleText = title;
        tile.Subtext = subtext;
    }

    protected void LoadAuthoredPicture(Material? material = null) =>
        Tile?.LoadDisplayImageAsync(_tileData.LoadDisplayImageAsync, material).FireAndForget();

    protected void StartBackgroundSheen()
    {
        if (_tileData.GetUseBackgroundSheen())
        {
            Tile?.ActivateBackgroundSheen();
        }
    }

    /// <summary>While the tile is used and has a time left, that time goes to the text that <paramref name="show"/> sets.</summary>
    protected void ShowTimeLeft(Action<string> show)
    {
        if (_tileData.TimeUntilTileExpiration(SaveGame, out var left))
        {
            show(TimeUtil.StringFromTimespan(left < TimeSpan.Zero ? TimeSpan.Zero : left, 3, true));
        }
    }

    protected void RefuseUsedTile()
    {
        Log.D($"Already used tile {_tileData}");
        Tile?.TriggerFxFailureShake();
        ToastManager.PopToast(GetTileCompletionReason() == CompletionReason.Fail
            ? "That tile has already been attempted."
            : "That tile has already been completed.");
    }

    /// <summary>Opens the tile's overlay, grown out of the tile.</summary>
    protected void OpenOverlay(string templatePath, OverlayArea.OverlayType layer, Action<OverlayController>? setup = null) =>
        Tile?.InstantiateOverlay(templatePath, layer, made =>
        {
            if (made.Get<OverlayController>() is not { } overlay)
            {
                return;
            }

            overlay.PromptSlicedBackground(Tile?.GetRectTransform(), 0.85f, masks: true);
            overlay.PromptOverlayStreaks();
            setup?.Invoke(overlay);
        });

    protected void PlayCompletionSting()
    {
        if (_tileData.GetDifficulty() > 1)
        {
            MainMenuSoundPlayer.Instance?.PlayEventCompletePrestigious();
        }
        else
        {
            MainMenuSoundPlayer.Instance?.PlayEventComplete();
        }
    }

    /// <summary>Greys the tile and puts a line in its timer group.</summary>
    protected void ShowCompleteLook(string timerText, string timerSubtext = "")
    {
        if (Tile is not { } tile)
        {
            return;
        }

        tile.SetComplete(_tileData.GetGrayscaleEffectAmount());
        tile.DisableAllDisplayGroups();
        tile.EnableTimerDisplayGroup();
        tile.TimerText = timerText;
        tile.TimerSubtext = timerSubtext;
    }

    private bool Allowed()
    {
        var allowed = _tileData.GetAllowed();
        if (allowed.IsEmpty)
        {
            return true;
        }

        var variables = new EvaluatorVariables();
        SaveGame.AddToContext(variables);
        return allowed.GetValue<int>(variables) != 0;
    }
}
