namespace Menu.Store;

/// <summary>
/// The close look at one offer: a copy of the slot's picture flies to the middle and wobbles gently while the player reads
/// what it holds and buys it. A store front refresh closes it.
/// </summary>
public partial class StoreItemOverlay : OverlayController
{
    public Label TitleText = null!;
    public Label? PriceText;
    public Label? ContentsText;
    public Button? BuyButtonControl;
    public UiRect TargetLocationObject = null!;
    public SceneObject? CustomTimerGroup;
    public CountdownTimer? CustomTimer;
    public FxPackageController? FxItemPulse;
    public float ZoomTime = 0.5f;
    public float ZoomScale = 2.5f;
    public Curve ZoomPosX = Curve.EaseInOut(0, 0, 1, 1);
    public Curve ZoomPosY = Curve.EaseInOut(0, 0, 1, 1);
    public Curve ZoomScaleX = Curve.EaseInOut(0, 0, 1, 1);
    public Curve ZoomScaleY = Curve.EaseInOut(0, 0, 1, 1);
    public Curve ZoomRotation = Curve.EaseInOut(0, 0, 1, 1);
    public Curve ZoomOpacity = Curve.Constant(1);
    public float IdleYFreq = 2;
    public float IdleYAmp = 6;
    public float IdleRotFreq = 5;
    public float IdleRotAmp = 2;
    public float IdleDecay = 3;

    private StoreItemViewModel? storeItem;
    private UiRect? tappedRect;
    private IStoreItemDisplay? display;
    private UiRect? StoreImageRect;
    private StoreZoomController? StoreImageZoomController;
    private Vec2 startPosition;
    private Vec2 StartScale = Vec2.One;
    private float startRotation;
    private Vec2 targetPosition;
    private Vec2 TargetScale = Vec2.One;
    private Vec2 pictureSize = Vec2.One;
    private float zoomTimer;
    private float IdleTimer;
    private float _idleAmount;
    private float _idleTarget = 1;
    private bool IsClosing;
    private SceneObject? ownPicture;

    public StoreManagerViewModel StoreManagerViewModel { get; set; } = null!;

    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public float ZoomProgress => ZoomTime <= 0.001f ? 0 : Maths.Clamp01(zoomTimer / ZoomTime);

    public override bool CausesPeek() => IsActiveAndEnabled && !HasBeenDismissed;

    public void Initialize(StoreItemViewModel item, UiRect? rect, IStoreItemDisplay? storeItemDisplay)
    {
        storeItem = item;
        tappedRect = rect;
        display = storeItemDisplay;
        item.StoreItemUpdated += SetUpDisplay;
        item.StoreItemPurchaseSuccess += OnPurchaseSuccess;
        StoreManagerViewModel.StoreItemsUpdated += ForceDismissOverlay;
        SetUpDisplay();
    }

    public void BuyButtonPressed() => storeItem?.PurchaseAsync(tappedRect).FireAndForget();

    public void ForceDismissOverlay()
    {
        AlwaysAllowDismiss();
        DismissOverlay();
    }

    public override void DismissOverlay()
    {
        if (HasBeenDismissed || !UserDismissalAllowed())
        {
            return;
        }

        _idleTarget = 0;
        IsClosing = true;
        base.DismissOverlay();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!this.Exists())
        {
            return;
        }

        zoomTimer = Math.Clamp(zoomTimer + (IsClosing ? -1.45f : 1) * Time.Delta, 0, ZoomTime);
        IdleTimer += Time.Delta;
        _idleAmount = MathUtilities.DecayToward(_idleAmount, _idleTarget, Time.Delta, IdleDecay);
        PlacePicture();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (storeItem is not null)
        {
            storeItem.StoreItemUpdated -= SetUpDisplay;
            storeItem.StoreItemPurchaseSuccess -= OnPurchaseSuccess;
        }

        StoreManagerViewModel.StoreItemsUpdated -= ForceDismissOverlay;
    }

    private void OnPurchaseSuccess()
    {
        MainMenuSoundPlayer.Instance?.PlayPurchaseIAP();
        FxItemPulse?.TriggerAll(StoreImageRect?.SceneObject, 1, 0);
        DismissOverlay();
    }
}
