namespace TournamentsOld.Tournaments;

/// <summary>The invitation's button: it always reads "Open" and never prices anything.</summary>
public class TournamentPriceButton : BasePriceButton
{
    public const string OpenText = "Open";

    public override void Init()
    {
        PriceColorApplier?.SetBaseColor(AffordableColor);
        Init(State.Idle);
        PriceOverrideString = OpenText;
        SetPriceText(OpenText);
        ColorPriceTexts(AffordableColor);
    }

    public override void Init(IStoreItem? item, string source, State defaultState) =>
        throw new NotImplementedException("The tournament invitation's button has no store item");

    public override bool IsActuallyAffordable() => true;

    public override bool CanSetTextColor() => false;

    public override void InternalButtonClick() => RaiseSuccess();
}
