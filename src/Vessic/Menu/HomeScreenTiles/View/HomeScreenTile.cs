using Ormel.Animation;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu.HomeScreenTiles;

/// <summary>
/// One card of the home board. It waits on its back until its flip time, flips to its front, flips back at midnight, and
/// stays on its back while anything blocks it. Taps reach its controller only in the menu, once it is face up and unlocked.
/// </summary>
public partial class HomeScreenTile : Component, IHomeScreenTile, IInjectOnLoad
{
    public const string BacksideName = "Backside Image";
    public const string IdleHiddenState = "IdleHidden";
    public const string FlipInState = "FlipSingleRev";
    public const string IdleState = "Idle";
    public const string FlipBackState = "FlipBackForReset";

    public SceneObject ImageObject = null!;
    public Image Image = null!;
    public SceneObject BackImageObject = null!;
    public Button Button = null!;
    public Graphic? Background;
    public SceneObject EventPointIcon = null!;
    public Animator FlipAnimator = null!;
    public float FlipDelayTime;

    private readonly List<string> flipBlockedReasons = [];
    private bool hasFlipped;
    private bool hasEverFlipped;
    private bool flippingBackForReset;
    private bool interactable;
    private bool startedResetFlip;
    private bool _preparedForReset;

    public event Action? DoUpdate;

    public event Action? DoTileClicked;

    [InjectedProperty]
    public IInstantiator? DI { get; set; }

    [InjectedProperty]
    public TransitionControl? TransitionControl { get; set; }

    /// <summary>Game time at which the card flips to its front.</summary>
    public float MyFlipTime { get; private set; }

    public bool FlippingBlocked => flipBlockedReasons.Count > 0;

    public bool IsFaceUp => hasFlipped && interactable;

    /// <summary>The card has flipped back and waits for a new tile. A flip-back whose animation was cut short counts too.</summary>
    public bool PreparedForReset
    {
        get
        {
            if (!_preparedForReset && startedResetFlip && !FlipAnimator.Enabled && flippingBackForReset)
            {
                FinishFlipForReset();
            }

            return _preparedForReset;
        }
        set => _preparedForReset = value;
    }

    public void ResetTile()
    {
        // The bar's title starts blank, so that a quest's own title does not lie over the name of the tile that this card
        // showed before.
        ProgressTitleField?.Text = "";
        if (FlippingBlocked)
        {
            SetToBackSideInstant();
            return;
        }

        MyFlipTime = Time.Now + FlipDelayTime;
        Image.Grey = 0;
        Background?.Color = Background.Color.WithAlpha(0);
        TimerFlash?.StopFlashing();

        // A card passes from tile to tile; what only one kind shows starts hidden.
        ShowRewardPack(false);
        RewardTextObject.SceneObject.SetActive(false);
        EventPointIcon.SetActive(false);
    }

    public void RedoFlip()
    {
        if (FlippingBlocked)
        {
            SetToBackSideInstant();
            return;
        }

        _preparedForReset = false;
        Play(IdleHiddenState);
        hasFlipped = false;
        MyFlipTime = Time.Now + FlipDelayTime;
    }

    public void FlipBackForReset()
    {
        if (FlippingBlocked)
        {
            SetToBackSideInstant();
            return;
        }

        Play(FlipBackState);
        flippingBackForReset = startedResetFlip = true;
        Button.Interactable = false;
    }

    public void RevealInstant()
    {
        if (FlippingBlocked)
        {
            SetToBackSideInstant();
            return;
        }

        interactable = true;
        Play(IdleState);
        ShowFront(true);
        hasFlipped = true;
        Button.Interactable = true;
        UpdateSheen();
    }

    /// <summary>Called by the flip-in, as the card stands on its edge.</summary>
    public void SwapToTileImage()
    {
        if (FlippingBlocked)
        {
            SetToBackSideInstant();
            return;
        }

        Image.Color = Color.White;
        ShowFront(true);
    }

    /// <summary>Called at the end of the flip-in.</summary>
    public void FinishFlip()
    {
        if (FlippingBlocked)
        {
            SetToBackSideInstant();
            return;
        }

        flippingBackForReset = false;
        interactable = true;
        Button.Interactable = true;
        UpdateSheen();
    }

    /// <summary>Called by the flip-back, as the card stands on its edge.</summary>
    public void SwapToBlank() => ShowFront(false);

    /// <summary>Called at the end of the flip-back.</summary>
    public void FinishFlipForReset()
    {
        if (FlippingBlocked)
        {
            SetToBackSideInstant();
            return;
        }

        interactable = false;
        startedResetFlip = false;
        _preparedForReset = true;
        Play(IdleHiddenState);
        ShowFront(false);
        TimerGroup.SetActive(false);
    }

    public void SelectTile()
    {
        var inMenu = TransitionControl is null || TransitionControl.IsInMainMenu || !TransitionControl.HasEverLoadedAnyScene;
        var transitioning = TransitionControl is { IsCurrentlyTransitioning: true };
        if (interactable && inMenu && !transitioning && HomeScreenTileControl.Instance.OrNull()?.CanShowTiles() != false && !locked)
        {
            DoTileClicked?.Invoke();
        }
    }

    public void AddFlipBlockedReason(string reason)
    {
        SetToBackSideInstant();
        flipBlockedReasons.AddIfUnique(reason);
    }

    public void RemoveFlipBlockedReason(string reason) => flipBlockedReasons.Remove(reason);

    protected override void OnCreate() => Button.Clicked += SelectTile;

    protected override void OnEnable()
    {
        if (OverlayManager.Instance.Exists() && !flippingBackForReset && hasEverFlipped)
        {
            RevealInstant();
        }
    }

    protected override void OnUpdate()
    {
        if (!hasFlipped && Time.Now > MyFlipTime && !FlippingBlocked)
        {
            hasFlipped = hasEverFlipped = true;
            Play(FlipInState);
        }

        DoUpdate?.Invoke();
    }

    private void Play(string state)
    {
        FlipAnimator.Enabled = true;
        FlipAnimator.Play(state);
    }

    private void ShowFront(bool front)
    {
        ImageObject.SetActive(front);
        BackImageObject.SetActive(!front);
    }

    private void SetToBackSideInstant()
    {
        interactable = false;
        Play(IdleHiddenState);
        hasFlipped = false;
        _preparedForReset = false;
        Button.Interactable = false;
        TimerGroup.SetActive(false);
        ShowFront(false);
        DisableAllDisplayGroups();
    }

    private void UpdateSheen()
    {
        if (TimerGroup.ActiveSelf)
        {
            DeactivateBackgroundSheen();
        }
        else
        {
            ActivateBackgroundSheen();
        }
    }
}
