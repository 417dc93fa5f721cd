/*
 * Holds the labels, colours and notification observers that price buttons share. SetPriceText
 * writes only to the labels LivePriceTexts picks for the current state, so the state must be set
 * before the text. Subclasses judge affordability, decide whether the price may be coloured and
 * handle the tap that ButtonClick passes on. Observers added through Observe are kept in one list
 * and released together.
 */
using GameEffects;
using Ormel.UI;
using Trellon.Config;
using Trellon.Util;

namespace Menu.Store;

/// <summary>
/// A button that shows a price in the label of its state, colours itself by whether the player can pay, and buys when
/// tapped. Kinds decide what is bought and how affordability is judged.
/// </summary>
public abstract class BasePriceButton : OverlayButton
{
    /// <summary>
    /// When not empty, this replaces whatever text SetPriceText is given.
    /// </summary>
    public string PriceOverrideString = "";
    public List<Label> PriceTexts = [];
    /// <summary>
    /// Narrows the idle state to one label of PriceTexts; null makes them all live. With three
    /// labels and this set to the first, only the first shows the idle price. DisabledText and
    /// CompletedText work the same way for their states.
    /// </summary>
    public Label? IdleText;
    public Label? DisabledText;
    public Label? CompletedText;
    public FxApplierColor? PriceColorApplier;
    public Color AffordableColor = Color.White;
    public Color UnaffordableColor = Color.Red;
    public Color DisabledColor = Color.White;
    public bool ManualPurchase;
    public bool isForTournament;
    public Func<bool>? ReturnToPointOfPurchase;
    public string PurchaseFailedMessage = "";
    public Func<bool>? InteractableCheck;

    /// <summary>
    /// The tokens AddObserver returned, which RemoveObserver needs to end each registration.
    /// </summary>
    private readonly List<object> observers = [];

    public bool IsPurchasing { get; protected set; }

    public abstract void Init(IStoreItem? item, string source, State defaultState);

    public void SetPriceText(string text)
    {
        // All labels are blanked first, or one that was live in an earlier state would keep its
        // old price.
        PriceTexts.ForEach(label => label.Text = "");
        foreach (var label in LivePriceTexts())
        {
            label.Text = string.IsNullOrEmpty(PriceOverrideString) ? text : PriceOverrideString;
        }

        SetTextColor();
    }

    public void SetTextColor()
    {
        if (!CanSetTextColor())
        {
            return;
        }

        // Hidden keeps the affordable colour at zero alpha, and disabled ignores affordability.
        // The remaining states ask IsActuallyAffordable again.
        var color = CurState switch
        {
            State.Hidden => AffordableColor.WithAlpha(0),
            State.Disabled => DisabledColor,
            _ => AffordabilityColor,
        };
        ColorPriceTexts(color);
    }

    /// <summary>
    /// The labels and icon go white; the given colour lands on the background and the icon's circle
    /// and background. Parts that are not set are skipped.
    /// </summary>
    public void ColorPriceTexts(Color color)
    {
        PriceTexts.ForEach(label => label.Color = Color.White);
        Icon?.Color = Color.White;
        BackgroundIdle?.Color = color;
        IconCircle?.Color = color;
        IconBackgroundIdle?.Color = color;
    }

    public override void SetIdle(bool allowInstant = false)
    {
        base.SetIdle(allowInstant);
        // Affordability is judged afresh here, so a balance that changed meanwhile shows when the
        // button returns to idle.
        PriceColorApplier?.SetBaseColor(AffordabilityColor);
        PriceTexts.ForEach(label => label.Color = Color.White);
    }

    public override void SetDisabled()
    {
        base.SetDisabled();
        PriceColorApplier?.SetBaseColor(DisabledColor);
        PriceTexts.ForEach(label => label.Color = Color.White);
    }

    public override void ButtonClick() => InternalButtonClick();

    public abstract bool IsActuallyAffordable();

    public abstract bool CanSetTextColor();

    public abstract void InternalButtonClick();

    protected Color AffordabilityColor => IsActuallyAffordable() ? AffordableColor : UnaffordableColor;

    /// <summary>The labels that carry the price in the current state.</summary>
    protected IEnumerable<Label> LivePriceTexts() => PriceTexts.Where(IsLive);

    /// <summary>Follows a notification until this button goes or <see cref="RemoveObservers"/> is called.</summary>
    protected void Observe(string name, object? sender, Action handler) =>
        observers.Add(NotificationCenter.DefaultCenter.AddObserver(_ => handler(), name, sender));

    protected void RemoveObservers()
    {
        observers.ForEach(observer => NotificationCenter.DefaultCenter.RemoveObserver(observer));
        // Emptied so that a later call does not remove the same tokens again and new observers can
        // be added.
        observers.Clear();
    }

    /// <summary>Raises the button's success event, as a tap on a plain button would.</summary>
    protected void RaiseSuccess() => SuccessEvent?.Invoke();

    protected override void OnDestroy() => RemoveObservers();

    /// <summary>
    /// States other than these three have no live label, so SetPriceText leaves the texts blank in
    /// them.
    /// </summary>
    private bool IsLive(Label label) => CurState switch
    {
        State.Idle => IdleText is null || IdleText == label,
        State.Disabled => DisabledText is null || DisabledText == label,
        State.Completed => CompletedText is null || CompletedText == label,
        _ => false,
    };
}
