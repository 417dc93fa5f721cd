/*
 * Turns search answers into cards and handles joining. SearchSuccess collects summaries in
 * queuedItems, usually waiting for a second page, and PopulateMoreClubhouses mixes the two halves
 * and loads each clubhouse. Loaded ones wait in clubhousesToDisplay, whose first entry is the one
 * whose card is growing; Grown removes it and ShowNextClubhouse starts the next, so cards appear
 * one at a time. Summaries stay in loadingClubhouses until they load or are dropped. Joining is
 * guarded by the shared joinInProgress flag, which each outcome must clear.
 */
using Network;
using Network.Data;
using Ormel.UI;
using Trellon.Ui;
using Trellon.Util;

namespace Menu;

/// <summary>The browser's results: pages received, clubhouses loaded, cards grown in one after another, and joining.</summary>
public partial class ClubhouseSelectionOverlayController
{
    public void SearchSuccess(ClubhouseSearchResultSet result)
    {
        // An answer to an earlier search carries an old ID and is dropped, so it cannot mix its
        // clubhouses into the current list.
        if (result.QueryID != queryID || !this.Exists())
        {
            return;
        }

        currentSearch = result;
        if (result.Page == 1)
        {
            ClearRows();
        }

        // Cleared before the calls to ExtendSearch below, which returns at once while a search is
        // running.
        searching = false;
        var items = result.Items ?? [];
        if (items.Length == 0 && keyLookUp)
        {
            // A key that no clubhouse has: nothing more will come, so the spinner stops and the list says so.
            LoadingIndicator.SetActive(false);
            ShowWhetherNothingFound();
            return;
        }

        if (items.Length == 0)
        {
            ExtendSearch(cycle: true);
            return;
        }

        // Only open clubhouses are shown outside a key lookup, so a page without one is not queued
        // and the next page is requested.
        if (!keyLookUp && !items.Any(item => item.isOpenGroup))
        {
            ExtendSearch(cycle: false);
            return;
        }

        // The first page with results only fills the queue and asks for another, so that there are
        // two halves to mix. With 10 summaries queued, the next 10 make 20 and loading starts. If
        // no further page exists, ExtendSearch loads what is queued. A key lookup does not wait.
        var wasEmpty = queuedItems.Count == 0;
        queuedItems.AddRange(items);
        if (!wasEmpty || keyLookUp)
        {
            PopulateMoreClubhouses();
            return;
        }

        ExtendSearch(cycle: true);
    }

    public void SearchFailure(BrainCloudFailureData failure, uint query)
    {
        if (query != queryID)
        {
            return;
        }

        (currentSearch, searching) = (null, false);
        if (HasBeenDismissed || !this.Exists())
        {
            return;
        }

        LoadingIndicator.SetActive(false);
        if (failure.Code == NoConnection)
        {
            ToastManager.PopToast("Unable to populate results. Please check internet connection.");
            // The base method is called directly, which skips the UserDismissalAllowed check in
            // the override; the owner must therefore be told here.
            base.DismissOverlay();
            owner?.ClubhouseEntryOverlayDismissed();
            return;
        }

        if (queuedItems.Count == 0)
        {
            ToastManager.PopToast("Error while populating");
            return;
        }

        // Summaries from an earlier page are still loaded although the page after them failed.
        PopulateMoreClubhouses();
    }

    public void ClubhouseLoaded(Clubhouse clubhouse)
    {
        loadingClubhouses.RemoveAll(summary => summary.groupId == clubhouse.Data.groupId);
        clubhousesToDisplay.Add(clubhouse);
        // A count of one means that no card was growing, so this clubhouse starts the chain. With
        // more, Grown reaches it in turn.
        if (clubhousesToDisplay.Count == 1)
        {
            AddClubhousePanel(clubhouse);
        }
    }

    public void JoinClubhouse(ClubhouseVitalsDisplayer panel)
    {
        if (joinInProgress)
        {
            ToastManager.PopToast("Please wait...");
            return;
        }

        if (panel.Clubhouse is not { } clubhouse)
        {
            return;
        }

        // A full clubhouse is refused before the server is asked: 50 members with a MaxSize of 50
        // stops here. It may also fill up meanwhile, which the failure code Full reports below.
        if (clubhouse.Summary.memberCount >= clubhouse.Data.MaxSize)
        {
            ToastManager.PopToast("This clubhouse is full.");
            return;
        }

        joinInProgress = true;
        clubhouse.Join(JoinSucceeded, JoinSucceeded, failure =>
        {
            joinInProgress = false;
            ToastManager.PopToast(failure.Code == Full ? "This clubhouse is full." : "Error joining clubhouse");
        });
    }

    public void AutoJoinClubhouse()
    {
        if (joinInProgress)
        {
            ToastManager.PopToast("Please wait...");
            return;
        }

        joinInProgress = true;
        Clubhouse.AutoJoin(JoinSucceeded, failure =>
        {
            joinInProgress = false;
            ToastManager.PopToast("Error finding a clubhouse to join");
            if (failure.Code is NoAutoJoinGroup or Full)
            {
                EngineLog.Warning(failure.Code == NoAutoJoinGroup ? "No auto-joined clubhouse could be found!" : "Auto-joined clubhouse is full!");
            }
        });
    }

    public void CreateNewClubhouse()
    {
        if (joinInProgress)
        {
            ToastManager.PopToast("Please wait...");
            return;
        }

        // Closing through the base method keeps the owner from receiving
        // ClubhouseEntryOverlayDismissed; it is told to create a clubhouse instead.
        base.DismissOverlay();
        owner?.CreateClubhouse();
    }

    private void JoinSucceeded()
    {
        // The save data is updated even if the overlay has closed while the join was under way;
        // only the dismissal below depends on it still being open.
        SaveManager.CurrentSaveGame.Statistics.UploadSummaryFriendData(null, null);
        SaveManager.CurrentSaveGame.GameData.ClubhouseData.PurchasePerkData.LastAwardedPurchasePerk = DateTime.MinValue;
        joinInProgress = false;
        if (!HasBeenDismissed && this.Exists())
        {
            DismissOverlay();
        }
    }

    private void PopulateIfQueued()
    {
        if (queuedItems.Count > 0)
        {
            PopulateMoreClubhouses();
        }
    }

    /// <summary>Loads the queued clubhouses, taking the two halves of the queue (the two searches) in turn.</summary>
    private void PopulateMoreClubhouses()
    {
        // All summaries are registered before any is loaded, so one that is dropped early in the
        // loop does not make the list look finished.
        loadingClubhouses.AddRange(queuedItems.OfType<ClubhouseSummaryData>());
        // A null filler makes the count even, so both halves have equal length; OfType drops it
        // again below.
        if (queuedItems.Count % 2 == 1)
        {
            queuedItems.Add(null);
        }

        var half = queuedItems.Count / 2;
        // Even positions read the first half and odd ones the second. Five summaries a, b, c, d, e
        // plus the filler give a half of 3 and the order a, d, b, e, c. ToList must run before the
        // queue is cleared, because Select is evaluated lazily.
        var ordered = Enumerable.Range(0, queuedItems.Count).Select(index => queuedItems[(index % 2 == 1 ? half : 0) + (index / 2)]).ToList();
        queuedItems.Clear();
        foreach (var summary in ordered.OfType<ClubhouseSummaryData>())
        {
            if (keyLookUp || summary.isOpenGroup)
            {
                Clubhouse.Load(summary.groupId ?? "", ClubhouseLoaded, _ => LoadFailed(summary));
                continue;
            }

            LoadFailed(summary);
        }
    }

    /// <summary>
    /// A clubhouse that is not shown lets the list go on; while a card grows in, that card goes on when it has grown, and
    /// going on now would add it a second time.
    /// </summary>
    private void LoadFailed(ClubhouseSummaryData summary)
    {
        loadingClubhouses.Remove(summary);
        if (clubhousesToDisplay.Count == 0)
        {
            ShowNextClubhouse();
        }
    }

    private void AddClubhousePanel(Clubhouse clubhouse)
    {
        if (HasBeenDismissed || !this.Exists())
        {
            return;
        }

        panelsShown++;

        var panel = ClubhouseDisplayPanelTemplate.SceneObject.Clone(List);
        // Puts the card just before the fixed last child. With three fixed children, two cards,
        // the new card and the last child there are 7, so the index is 7 - 1 - 1 = 5.
        panel.Transform.SiblingIndex = List.ChildCount - 1 - NumberOfStaticChildrenAtEndOfList;
        panel.SetActive(true);
        panel.Name = "Clubhouse Panel";
        var vitals = panel.Require<ClubhouseVitalsDisplayer>();
        vitals.Init(clubhouse);
        if (panel.GetInChildren<Button>() is { } join)
        {
            join.Clicked += () => JoinClubhouse(vitals);
        }

        var size = panel.GetOrAdd<LayoutElement>();
        // The full size is read before the height is set to zero, since it is the target the card
        // grows to.
        var (width, height) = (size.PreferredWidth, size.PreferredHeight);
        size.PreferredHeight = 0;
        panel.AddAction(size.ResizeTo(GrowSeconds, new Vec2(width, height)).ThenRun(() => Grown(panel)));
    }

    private void Grown(SceneObject panel)
    {
        if (panel.Get<Mask>() is { } mask)
        {
            mask.Enabled = false;
        }

        // ClearRows may have emptied the list while the card was growing.
        if (clubhousesToDisplay.Count > 0)
        {
            clubhousesToDisplay.RemoveAt(0);
        }

        ShowNextClubhouse();
    }

    private void ShowNextClubhouse()
    {
        if (!this.Exists())
        {
            return;
        }

        if (clubhousesToDisplay.Count > 0)
        {
            AddClubhousePanel(clubhousesToDisplay[0]);
            return;
        }

        LoadingIndicator.SetActive(false);
        ShowWhetherNothingFound();
        // The count includes the four fixed children, so the arrows come on from six cards. They
        // start transparent, and OnScrolled fades them in.
        if (List.ChildCount >= 10 && ScrollDownIcons.FirstOrDefault() is { SceneObject.ActiveSelf: false })
        {
            foreach (var icon in ScrollUpIcons.Concat(ScrollDownIcons))
            {
                icon.SceneObject.SetActive(true);
                icon.Alpha = 0;
            }
        }
    }

    /// <summary>
    /// Once a search has ended with no clubhouse to show, says why it may have found none: a clubhouse that takes players by
    /// request is listed only when looked up by its key.
    /// </summary>
    private void ShowWhetherNothingFound()
    {
        if (NothingFoundText is null)
        {
            return;
        }

        // A summary that is queued, loading or waiting for its card could still be shown, so each
        // of these must be empty before the line appears.
        var nothing = !searching && panelsShown == 0 && queuedItems.Count == 0 && loadingClubhouses.Count == 0 && clubhousesToDisplay.Count == 0;
        NothingFoundText.Text = keyLookUp ? "No clubhouse has this key. Check it with the friend who gave it to you."
            : tagFilter is null ? "No open clubhouse has room just now."
            : "No open clubhouse has this tag just now. A clubhouse that takes players by request is found by its key.";
        NothingFoundText.SceneObject.SetActive(nothing);
    }

    private void ClearRows()
    {
        clubhousesToDisplay.Clear();
        ScrollUpIcons.Concat(ScrollDownIcons).ToList().ForEach(icon => icon.SceneObject.SetActive(false));
        // Destroys the cards between the fixed children, last to first so that a removal cannot
        // shift an index still to be visited. With 9 children it visits 7 down to 3.
        for (var index = List.ChildCount - 1 - NumberOfStaticChildrenAtEndOfList; index >= NumberOfStaticChildrenAtBeginningOfList; index--)
        {
            List.Children[index].SceneObject.Destroy();
        }
    }
}
