namespace Tournaments;

// TODO(tournaments): the tournament's offer: its texts, timer and entry
/// <summary>The popup offer of a promoted tournament.</summary>
public class TournamentPopupOfferOverlay : BasePopupOfferOverlay
{
    private Transform? display;

    public override Transform StoreItemDisplayTransform => display ?? Transform;

    public override IStoreItemDisplay? StoreItemDisplay { get; set; }

    public void Init(SceneObject popupDisplay, string title, string note, int holeCount, DateTime endDate, Action onBuy, Action onComplete)
    {
        display = popupDisplay.Transform;
        InternalInit(onComplete);
    }

    public override void RevealBuyButton(string source)
    {
    }

    public override void InternalBuyButtonPressed()
    {
    }
}
