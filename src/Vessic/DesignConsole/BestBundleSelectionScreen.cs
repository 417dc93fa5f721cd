/*
 * Simulates bundle offers against the real offer history of the save. PickBundle asks the
 * recommender for a bundle, records it as offered and keeps its ID; AddSimulation then shows
 * purchase and reject buttons in place of the pick button until EndOffer clears that ID. Buttons
 * only change fields or the history, and the rebuild in OnGUI makes the change visible. The
 * history is read from the store front at each rebuild, so the list follows picks, purchases,
 * ageing and wiping.
 */
using System.Globalization;
using Menu.Store;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Util;
using UserData;

namespace DesignConsole;

/// <summary>
/// Plays the bundle recommender's offer loop by hand: it picks a bundle, the tester buys or rejects it, and the save's
/// offer history that the recommender reads is listed below. The controls are built again after every pass, so each press
/// shows at once.
/// </summary>
public class BestBundleSelectionScreen : DesignConsoleScreen
{
    private const string Bought = "#66ff20";
    private const string NotBought = "#ff4e28";
    private const string Superseded = "#808080";

    private static readonly Color PurchaseBackground = new(0.438f, 0.6f, 0.108f);
    private static readonly Color RejectBackground = new(0.6f, 0.32f, 0.108f);

    private readonly SaveGame saveGame;
    /// <summary>
    /// Nothing on this screen sets it back to false, so once started the simulation stays on for
    /// the life of the screen.
    /// </summary>
    private bool simulatingBundleSelection;
    private bool showingBundleHistory = true;
    /// <summary>
    /// A length of zero means that no offer is open, which is what AddSimulation tests to choose
    /// its buttons.
    /// </summary>
    private string currentlyOfferedBundleID = "";

    public BestBundleSelectionScreen(SaveGame saveGame) => this.saveGame = saveGame;

    [InjectedProperty]
    public BestBundleSelectionService BestBundleSelectionService { get; set; } = null!;

    private DailyStoreFrontRefreshManager StoreFront => saveGame.StoreFront;

    private Dictionary<string, BundleOfferData> History => StoreFront.GetOfferHistoryDataForTest();

    public override void OnPush()
    {
        base.OnPush();
        RefreshGUI();
    }

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        RefreshGUI();
    }

    private void RefreshGUI()
    {
        RemoveAllControls();
        // Clears the history only; an offer that is open stays open until it is bought or
        // rejected.
        AddButton("Wipe Bundle Offer History", StoreFront.ClearOfferHistoryForTest);
        if (simulatingBundleSelection)
        {
            AddText("<b>Simulating Bundle Selection</b>");
            AddSimulation();
        }
        else
        {
            AddButton("Start Selection Simulation", () => simulatingBundleSelection = true);
        }

        AddSpace();
        AddButton((showingBundleHistory ? "Hide" : "Show") + " Bundle History", () => showingBundleHistory = !showingBundleHistory);
        if (showingBundleHistory)
        {
            AddHistory();
        }
    }

    private void AddSimulation()
    {
        AddSpace();
        if (currentlyOfferedBundleID.Length == 0)
        {
            // The handler does not wait for the pick, so the offer appears in a rebuild after the
            // evaluation has finished.
            AddButton("Pick a bundle for me!", () => PickBundle().FireAndForget());
            AddSpace();
            AddSpace();
            AddSpace();
            return;
        }

        // The lambdas capture this copy, so a press acts on the bundle named on the button even if
        // the field has changed since.
        var id = currentlyOfferedBundleID;
        AddText("You are offered <b>" + id + "</b> bundle");
        AddButton("<color=#adff88>Purchase</color> <color=#66ff20><b>" + id + "</b></color>", () => EndOffer(id, purchased: true))
            .BackgroundColor = PurchaseBackground;
        AddButton("<color=#ff9984>Reject</color> <color=#ff4e28><b>" + id + "</b></color>", () => EndOffer(id, purchased: false))
            .BackgroundColor = RejectBackground;
        AddButton("Explore This Selection", click => click.Displayer.PushScreen(new BestBundleLogScreen()));
    }

    private async Task PickBundle()
    {
        // With no bundle selected, the history is untouched and the pick button stays.
        if (await BestBundleSelectionService.EvaluateAllBundles() is not { } selected)
        {
            return;
        }

        currentlyOfferedBundleID = selected.ID ?? "";
        if (currentlyOfferedBundleID.Length > 0)
        {
            // The offer is recorded as not bought at the moment of the pick, which is why a
            // rejection has nothing to write.
            StoreFront.UpdateOfferHistoryForBundle(currentlyOfferedBundleID, wasPurchased: false);
        }
    }

    /// <summary>A purchase is recorded; a rejection leaves the history as the offer left it.</summary>
    private void EndOffer(string id, bool purchased)
    {
        if (purchased)
        {
            StoreFront.UpdateOfferHistoryForBundle(id, wasPurchased: true);
        }

        // Cleared after either answer, so the next rebuild offers a new pick.
        currentlyOfferedBundleID = "";
    }

    private void AddHistory()
    {
        AddText("<b>Bundle History</b>");
        AddButton("Age All Offers by One Week", AgeOffers);
        // Null when the history is empty, in which case the loop below has no entries to colour
        // either.
        var latest = History.OrderByDescending(entry => entry.Value.LastInteractedDateTime).Select(entry => entry.Key).FirstOrDefault();
        foreach (var (id, offer) in History)
        {
            AddText("Bundle ID: " + id);
            AddText(string.Format(CultureInfo.CurrentCulture, "Offer Date: {0}", offer.LastInteractedDateTime.ToString("G", CultureInfo.CurrentCulture)));
            // If A is on offer and B was last touched a day after A, A is grey even if bought,
            // while B is green or red. Once A's offer ends, A goes back to green or red too.
            AddText(string.Format(CultureInfo.InvariantCulture, "Was Purchased: <color={0}>{1}</color>", PurchaseColour(id, offer, latest), offer.WasPurchased));
            AddSpace();
        }
    }

    /// <summary>Grey for the offered bundle while a later offer is the newest entry, else green when bought and red when not.</summary>
    private string PurchaseColour(string id, BundleOfferData offer, string? latest) =>
        id == currentlyOfferedBundleID && id != latest ? Superseded : offer.WasPurchased ? Bought : NotBought;

    private void AgeOffers()
    {
        foreach (var offer in History.Values)
        {
            // Each entry moves back by the same 7 days, so two presses make 14 and the newest
            // entry stays the newest. Only a property of the value changes, not the dictionary, so
            // the loop may go on enumerating.
            offer.LastInteractedDateTime = offer.LastInteractedDateTime.AddDays(-7);
        }
    }
}
