using Audio;
using Cards;
using GameEffects;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Ui;
using Trellon.Util;
using Tutorials;

namespace Menu;

/// <summary>
/// The shade that carries the top bar. It is hidden, peeks or is pulled down. Depths are in canvas units below the top of the
/// screen, and negative.
/// </summary>
public partial class StatsPulldownController : UiComponent, IInjectOnLoad, IPointerDownHandler
{
    /// <summary>The height that the portions are fractions of. It is the same on every screen, as the shade's contents are.</summary>
    public const float ReferenceHeight = 960;

    public Graphic BackgroundImage = null!;
    public PulldownHUD PulldownHUD = null!;
    public ObjectShaker ElasticShaker = null!;
    public Graphic ClickMaskImage = null!;
    public Gradient ClickMaskGradient = new();
    public UIPointerReporter ClickMaskPointerReporter = null!;
    public ExpansionController ExpansionController = null!;
    public SafeZoneRectTransformAdjuster? Adjuster;
    public Toggle? SupportButton;

    /// <summary>Holds the drawer's buttons. They take taps only while the shade is pulled down, since the drawer hangs from it.</summary>
    public CanvasGroup? DrawerButtons;
    public Canvas Canvas = null!;

    /// <summary>By the fraction of the way down, the upward speed below which a released shade opens.</summary>
    public Curve ExtensionCutoff = Curve.Constant(0);
    public Gradient ColorByDepth = new();
    public float HomePortion;
    public float PeekPortion = 0.1f;
    public float ExtendedPortion = 0.45f;
    public float ExtendedElasticMax = 0.55f;
    public float PeekSpeedHeld = 5;
    public float PeekSpeedAuto = 5;
    public float PointerChaseSpeed = 15;
    public bool DisableDrag;

    private readonly List<StatsPeekReason> peekReasons = [];
    private float curPeekPixels;
    private float peekSpeedClosing;
    private bool defaultPeekOnThisScreen = true;
    private bool isExtended;

    public event Action? UponContracted;

    public interface IPeekReason
    {
        bool CausesPeek();
    }

    public static StatsPulldownController? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    /// <summary>Whether it was extended when this frame's update began.</summary>
    public bool WasExtended { get; private set; }

    public float Depth { get; private set; }

    /// <summary>Whether the screens that the shade's pages open may open now: not while a pack is given, which they would lie under.</summary>
    public static bool ScreensMayOpen => !IsGivingPack;

    private static bool IsGivingPack => CardPackQueueView.Instance.OrNull() is { IsGivingPack: true };

    private float PeekDepth => -PeekPortion * ReferenceHeight;

    private float ExtendedDepth => -ExtendedPortion * ReferenceHeight;

    private float ElasticDepth => -ExtendedElasticMax * ReferenceHeight;

    private bool ShouldPeek =>
        peekReasons.Exists(static reason => reason.CausesPeek) || (defaultPeekOnThisScreen && OverlayManager.Instance.StackEmpty);

    /// <summary>Whether the bar peeks on this screen when nothing else asks it to.</summary>
    public bool DefaultPeekOnThisScreen => defaultPeekOnThisScreen;

    public IReadOnlyList<StatsPeekReason> PeekReasons => peekReasons;

    public void SetPeekByDefault(bool peeks)
    {
        defaultPeekOnThisScreen = peeks;
        peekSpeedClosing = peeks ? peekSpeedClosing : PeekSpeedAuto;
    }

    /// <summary>Keeps the top bar in view while the reason holds. It is forgotten once it has stopped holding.</summary>
    /// <param name="sortOrder">Above 0, the bar is drawn at this order meanwhile.</param>
    public void AddPeekReason(IPeekReason reason, SceneObject owner, float bufferTime, int sortOrder) =>
        peekReasons.Add(new StatsPeekReason(reason, owner, bufferTime, sortOrder));

    /// <summary>
    /// Opens or folds the shade. It does not open over a pack being given; one pulled down by a drag meanwhile still folds, or
    /// neither its button nor the back key could take it off the pack.
    /// </summary>
    public void ExtensionButtonClick()
    {
        if ((IsGivingPack && !isExtended) || TutorialManager.TutorialSequenceActive)
        {
            return;
        }

        if (isExtended)
        {
            Close(ButtonTime, -0.5f);
        }
        else
        {
            Open(ButtonTime, 0);
        }

        MainMenuSoundPlayer.Instance?.PlayStatsShadeSlide();
    }

    /// <summary>
    /// Raises an extended or held shade at once, for something that takes over the menu. The screens it covered count as
    /// uncovered from now on, so that they can be closed in the same frame. An open settings drawer rolls back too, whatever
    /// the shade's state: left hanging below the bar, it would cover the page.
    /// </summary>
    public void Retract()
    {
        FoldDrawer();
        if (!isExtended && !isDragging)
        {
            return;
        }

        isDragging = false;
        Close(ButtonTime, -0.5f);
        WasExtended = false;
    }

    private void FoldDrawer()
    {
        if (!ExpansionController.Hidden)
        {
            ExpansionController.Close();
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        ClickMaskPointerReporter.OnDown += OnMaskPressed;
    }

    protected override void OnStart()
    {
        peekSpeedClosing = PeekSpeedAuto;
        var slope = 4 * (ElasticDepth - ExtendedDepth);
        extendedElasticCurve = new Curve(new Keyframe(0, ExtendedDepth, slope, slope), new Keyframe(1, ElasticDepth));
        Depth = -HomePortion * ReferenceHeight;
        tween = Curve.Constant(0, SlingshotTime, Depth);
        SetExtended(false);

        // The mask is switched on only as the shade opens.
        ClickMaskImage.BuildMeshAhead();
    }

    /// <summary>
    /// Whether the shade counts as pulled down. The drawer's buttons follow it, so that a tap on them as the shade slides back
    /// up cannot unroll the drawer under a folded shade, where it would hang over the page.
    /// </summary>
    private void SetExtended(bool extended)
    {
        isExtended = extended;
        DrawerButtons?.Interactable = extended;
    }

    protected override void OnUpdate()
    {
        WasExtended = isExtended;
        isDragging &= !DisableDrag;
        HandleRelease();
        HandleBackKey();
        UpdatePeekDepth();
        UpdateSorting();
        Move();
        JudgeMaskClick();
        UpdateLooks();
        artAhead.Update(AvatarCreationPrefab);
        ExpirePeekReasons();
    }

    private void HandleBackKey()
    {
        if (!isExtended || !Input.BackPressed)
        {
            return;
        }

        var overlays = OverlayManager.Instance;
        var isOnTop = overlays.TopOverlay is not { } top || top.Transform.IsChildOf(overlays.OverlayFromMenuTransform!);
        if (isOnTop && Input.ConsumeBack())
        {
            ExtensionButtonClick();
        }
    }

    private void UpdatePeekDepth()
    {
        if (isDragging)
        {
            curPeekPixels = MathUtilities.DecayToward(curPeekPixels, PeekDepth, Time.Delta, PeekSpeedHeld);
            return;
        }

        var peeks = ShouldPeek;
        var speed = peeks ? PeekSpeedAuto : peekSpeedClosing;
        curPeekPixels = MathUtilities.DecayToward(curPeekPixels, peeks ? PeekDepth : 0, Time.Delta, speed);
        Adjuster?.Multiplier = MathUtilities.DecayToward(Adjuster.Multiplier, peeks ? 1 : 0, Time.Delta, PeekSpeedAuto);
    }

    private void UpdateSorting()
    {
        var order = 0;
        foreach (var reason in peekReasons)
        {
            order = Math.Max(order, reason.SortOrder);
        }

        Canvas.OverrideSorting = order > 0;
        Canvas.SortingOrder = order;
        ScreenFreeze.Instance?.HudLifted = order > 0;
    }

    private void UpdateLooks()
    {
        var opened = Maths.InverseLerp(PeekDepth, ExtendedDepth, Depth);
        BackgroundImage.Color = ColorByDepth.Evaluate(Depth / ElasticDepth);
        ClickMaskImage.SceneObject.SetActive(opened > 0.01f);
        ClickMaskImage.Color = ClickMaskGradient.Evaluate(opened);
        ElasticShaker.SetTrauma(Maths.InverseLerp(ExtendedDepth, ElasticDepth, Depth));
    }

    private void ExpirePeekReasons()
    {
        if (peekReasons.RemoveAll(static reason => reason.CheckExpired()) > 0 && peekReasons.Count == 0)
        {
            peekSpeedClosing = PeekSpeedAuto;
        }
    }

    /// <summary>A static left naming this would keep the whole menu alive while a hole is played.</summary>
    protected override void OnDestroy()
    {
        artAhead.LetGo();
        Instance = Instance == this ? null : Instance;
    }
}
