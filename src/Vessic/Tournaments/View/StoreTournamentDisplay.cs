/*
 * Fills the invitation to a tournament from plain values handed to SetupDisplay, which does all
 * the work. The methods that take a store item or set availability are empty, because nothing
 * shown here depends on them.
 */
using System.Globalization;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu.Store.View.ItemDisplayTypes;

/// <summary>What the tournament invitation shows: its title and note, how many holes, and a countdown to its end.</summary>
public class StoreTournamentDisplay : Component, IStoreItemDisplay, IInjectOnLoad
{
    public const string Period = "Tournament";

    public Image? ItemImage;
    public Gradient DisplayParticleColors = new((0, Color.White), (1, Color.White));
    public CountdownTimer Timer = null!;
    public Label? Title;
    public Label HoleCount = null!;
    public Label NoteText = null!;
    public Label PeriodLabel = null!;

    public bool IsReusable => true;

    public void SetupDisplay(string popupTitle, string popupNote, int numLocations, DateTime playEnd)
    {
        // The title label is optional and is skipped when absent; the other labels and the timer
        // must be assigned before this call.
        Title?.Text = popupTitle;
        NoteText.Text = popupNote;
        HoleCount.Text = numLocations.ToString(CultureInfo.InvariantCulture);
        PeriodLabel.Text = Period;
        Timer.FlashSeconds = -1;
        // Takes the moment of the end, not a remaining duration.
        Timer.CountingTo = playEnd;
    }

    public void Initialize(StoreItemViewModel storeItem)
    {
    }

    public StoreZoomController? GetZoomable() => SceneObject.Get<StoreZoomController>();

    public void SetAvailabilityVisuals()
    {
    }
}
