/*
 * Runs the clubhouse browser's searches, tag toggles and scrolling. PerformSearch starts a new
 * search under a new queryID, by key when the field holds a long enough one and otherwise by tag;
 * ExtendSearch asks for the next page when the player reaches the end of the list or a page gave
 * too little. The answers come back to SearchSuccess and SearchFailure, which share the queue, the
 * searching flag and currentSearch with these methods. Setup supplies the owner, and OnStart
 * builds the toggles and begins the first search.
 */
using GameUI;
using Network;
using Network.Data;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Ui;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>
/// The clubhouse browser: clubhouses page by page, by tag or by key, each as a card that grows into the list; joining one,
/// joining one chosen automatically, or going on to found one.
/// </summary>
public partial class ClubhouseSelectionOverlayController : OverlayController
{
    public const int MinClubhouseKeyLength = 5;
    public const int NumberOfStaticChildrenAtBeginningOfList = 3;
    public const int NumberOfStaticChildrenAtEndOfList = 1;

    private const float GrowSeconds = 0.1f;
    private const float ArrowFadeSeconds = 0.125f;
    private const int NoConnection = 90001;
    private const int Full = 40457;
    private const int NoAutoJoinGroup = 40468;

    /// <summary>
    /// Static, so a join started from one overlay also blocks joins from another opened before the
    /// answer arrives.
    /// </summary>
    private static bool joinInProgress;

    public ScrollView ScrollRect = null!;
    public Toggle TagToggle = null!;
    public SceneObject LoadingIndicator = null!;
    public ClubhouseVitalsDisplayer ClubhouseDisplayPanelTemplate = null!;
    public TextField GroupKeySearchField = null!;
    public SceneObject CreateClubhouseButton = null!;
    public List<CanvasGroup> ScrollUpIcons = [];
    public List<CanvasGroup> ScrollDownIcons = [];

    /// <summary>The line that says a search found nothing, over the empty list.</summary>
    public Label? NothingFoundText;

    private ClubhousePageController? owner;
    private ClubhouseSearchResultSet? currentSearch;
    /// <summary>
    /// Raised by each new search but not by further pages, which belong to the same search.
    /// </summary>
    private uint queryID;
    private string? tagFilter;
    private bool ignoreTagSelectionChange;
    private bool searching;
    private bool keyLookUp;
    /// <summary>
    /// Cards added since the last PerformSearch; zero is one of the conditions for saying that
    /// nothing was found.
    /// </summary>
    private int panelsShown;
    private object? tagsReceipt;
    /// <summary>
    /// Summaries waiting to be loaded. Entries are nullable because PopulateMoreClubhouses pads an
    /// odd count with null.
    /// </summary>
    private readonly List<ClubhouseSummaryData?> queuedItems = [];
    private readonly List<ClubhouseSummaryData> loadingClubhouses = [];
    /// <summary>
    /// The first entry stays here while its card grows, so an empty list also means that no card is
    /// growing.
    /// </summary>
    private readonly List<Clubhouse> clubhousesToDisplay = [];
    private readonly List<Toggle> tagToggles = [];

    static ClubhouseSelectionOverlayController()
    {
        // A static field outlives the overlay, so an engine reset has to clear it or a join cut
        // short would block later ones.
        Engine.Resetting += () => joinInProgress = false;
    }

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    /// <summary>
    /// The cards' container is the template's own parent, so the template must sit among the fixed
    /// children that ClearRows spares.
    /// </summary>
    private UiRect List => (UiRect)ClubhouseDisplayPanelTemplate.Transform.Parent!;

    public void Setup(ClubhousePageController? page)
    {
        owner = page;
        CreateClubhouseButton.SetActive(page is not null);
    }

    public void PerformSearch()
    {
        searching = true;
        panelsShown = 0;
        NothingFoundText?.SceneObject.SetActive(false);
        LoadingIndicator.SetActive(true);
        var key = GroupKeySearchField.Text.Trim();
        // Counted after trimming: a key of four characters is ignored here and the search goes by
        // tag, while one of five is looked up.
        keyLookUp = key.Length >= MinClubhouseKeyLength;
        if (keyLookUp)
        {
            Clubhouse.Get(key.ToUpperInvariant(), ++queryID, SearchSuccess, SearchFailure);
            return;
        }

        Clubhouse.Search(tagFilter, ++queryID, SearchSuccess, SearchFailure);
    }

    public void ExtendSearch(bool cycle)
    {
        // A key lookup has no further pages, and a second request must not start while one is
        // running.
        if (keyLookUp || searching)
        {
            return;
        }

        if (currentSearch is null)
        {
            PerformSearch();
            return;
        }

        if (!currentSearch.MoreAfter)
        {
            LoadingIndicator.SetActive(false);
            // No second page will come to pair with the queued one, so what is waiting is loaded
            // now.
            PopulateIfQueued();
            ShowWhetherNothingFound();
            return;
        }

        searching = true;
        LoadingIndicator.SetActive(true);
        Clubhouse.ContinueSearch(currentSearch, SearchSuccess, SearchFailure, cycle);
    }

    public void FindClubhouse()
    {
        if (GroupKeySearchField.Text.Trim().Length < MinClubhouseKeyLength)
        {
            GroupKeySearchField.Text = "";
            return;
        }

        // Switching a toggle off raises TagSelectionChanged, which would empty the key field
        // before PerformSearch reads it; the flag holds that back.
        ignoreTagSelectionChange = true;
        tagToggles.Where(toggle => toggle.IsOn).ToList().ForEach(toggle => toggle.IsOn = false);
        ignoreTagSelectionChange = false;
        tagFilter = null;
        ClearRows();
        PerformSearch();
    }

    public void TagSelectionChanged(bool on)
    {
        if (ignoreTagSelectionChange)
        {
            return;
        }

        _ = on;
        // A key left in the field would take precedence over the tag in PerformSearch.
        GroupKeySearchField.Text = "";
        // Replacing the pending call turns several toggle changes in quick succession into one
        // search.
        ThreadingUtil.Instance.CancelRunLater(tagsReceipt);
        tagsReceipt = ThreadingUtil.Instance.RunLater(TagsChanged);
    }

    public void TagsChanged()
    {
        if (!this.Exists())
        {
            return;
        }

        // The filter is the label's text, so changing what a toggle displays also changes what is
        // searched for. With no toggle on it is null, and the search has no tag.
        tagFilter = tagToggles.FirstOrDefault(toggle => toggle.IsOn)?.GetInChildren<Label>()?.Text;
        ClearRows();
        PerformSearch();
    }

    public void OnScrolled(Vec2 position)
    {
        var y = position.Y;
        // A finished first page with at most one result leaves the arrows alone and loads nothing
        // more.
        if (currentSearch is not null && !searching && (currentSearch.Items?.Length ?? 0) <= 1 && currentSearch.Page < 2)
        {
            return;
        }

        // The position runs from 1 at the top to 0 at the bottom: at 0.5 both arrows show, at 1
        // only the down arrows, at 0 only the up arrows.
        ScrollDownIcons.ForEach(icon => Fade(icon, y > 0.01f ? 1 : 0));
        ScrollUpIcons.ForEach(icon => Fade(icon, y < 0.99f ? 1 : 0));
        if (y <= 0)
        {
            OnEndDrag();
        }
    }

    public void OnEndDrag()
    {
        var y = ScrollRect.VerticalNormalizedPosition;
        var fits = ScrollRect.Content.Rect.Height <= ScrollRect.View.Rect.Height + 0.01f;
        // Pulling past the end asks for more at once. Resting exactly at the end does so only if
        // the content fits the view or no clubhouse is still loading or growing, so cards on their
        // way are awaited first.
        if (y < 0 || (y <= 0 && (fits || (loadingClubhouses.Count == 0 && clubhousesToDisplay.Count == 0))))
        {
            ExtendSearch(cycle: true);
        }
    }

    public override void DismissOverlay()
    {
        if (!UserDismissalAllowed())
        {
            return;
        }

        base.DismissOverlay();
        owner?.ClubhouseEntryOverlayDismissed();
    }

    public void Dismiss() => DismissOverlay();

    protected override void OnStart()
    {
        base.OnStart();
        ScrollUpIcons.Concat(ScrollDownIcons).ToList().ForEach(icon => icon.SceneObject.SetActive(false));
        ClubhouseDisplayPanelTemplate.SceneObject.SetActive(false);
        MakeTagToggles();
        ScrollRect.ValueChanged += OnScrolled;
        PerformSearch();
    }

    private static void Fade(CanvasGroup icon, float alpha) => icon.AddAction(icon.SceneObject.FadeTo(ArrowFadeSeconds, alpha));

    private void MakeTagToggles()
    {
        var tags = VideDizora.Instance.ClubhouseTags;
        for (var index = 0; index < tags.Count; index++)
        {
            // The first tag takes the toggle already in the scene and the others get clones of it,
            // so three tags need two clones.
            var toggle = index == 0 ? TagToggle : TagToggle.SceneObject.Clone(TagToggle.Transform.Parent).Require<Toggle>();
            toggle.SceneObject.Name = tags[index] + " Tag";
            toggle.GetInChildren<Label>()!.Text = tags[index];
            // The toggle is switched off without an event and before the handler is added, so
            // building the row starts no search.
            toggle.SetWithoutNotify(false);
            toggle.ValueChanged += TagSelectionChanged;
            tagToggles.Add(toggle);
        }
    }
}
