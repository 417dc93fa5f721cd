using Trellon.Config;

namespace Menu.Store;

/// <summary>A price button that always reads one text and prices nothing: it only reports the tap to whoever owns it.</summary>
public abstract class FixedTextPriceButton : BasePriceButton
{
    /// <summary>What the button reads, whatever it is given.</summary>
    protected abstract string FixedText { get; }

    public override void Init()
    {
        PriceColorApplier?.SetBaseColor(AffordableColor);
        Init(State.Idle);
        PriceOverrideString = FixedText;
        SetPriceText(FixedText);
        ColorPriceTexts(AffordableColor);
    }

    public override void Init(IStoreItem? item, string source, State defaultState) =>
        throw new NotImplementedException($"The \"{FixedText}\" button takes no store item");

    public override bool CanSetTextColor() => false;

    public override bool IsActuallyAffordable() => true;

    public override void InternalButtonClick() => RaiseSuccess();
}
