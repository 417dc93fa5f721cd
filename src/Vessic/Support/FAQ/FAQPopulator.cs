/*
 * Fills the help's list gradually and lets links and searches open questions in it. OnStart looks
 * up the entries of each named category and starts Build, which calls CreateNextEntry until isDone
 * is set, then runs the requests kept in runWhenDone. Each question made is also recorded in
 * completedEntries, the list that OpenEntryWithHeader searches, so questions not yet built cannot
 * be found.
 */
using System.Collections;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;

namespace Notifications;

/// <summary>Builds the help's list one item a step: each category's header, then its questions, with a short wait between.</summary>
public class FAQPopulator : Component
{
    public ScrollToView ScrollToView = null!;
    public List<string> FAQCategoryNames = [];
    public Template FAQCategoryHeaderTemplate = null!;
    public Template<FAQEntry> FAQEntryTemplate = null!;
    public UiRect DragDismissArea = null!;
    public UiRect List = null!;
    public float TimeBetweenEntries = 0.03f;

    private readonly List<FAQCategory> faqCategories = [];
    private readonly List<CompletedFAQEntry> completedEntries = [];
    private int currentCategoryIdx;
    private bool isDone;
    /// <summary>
    /// Requests waiting for the full list, chained into one delegate.
    /// </summary>
    private Action? runWhenDone;

    public bool IsDone => isDone;

    /// <summary>Opens every question whose header, lower-cased and without blanks, holds the text; closes the others.</summary>
    /// <param name="search">Already in that form.</param>
    public bool OpenEntryWithHeader(string search)
    {
        var matched = false;
        foreach (var completed in completedEntries)
        {
            if (Normalise(completed.Header).Contains(search, StringComparison.Ordinal))
            {
                completed.Entry.Open();
                completed.Entry.ScrollIntoView();
                matched = true;
            }
            else
            {
                completed.Entry.Close();
            }
        }

        // On false, FAQHyperLink goes on to try the link as a page of the game.
        return matched;
    }

    /// <summary>
    /// Build runs the waiting requests once, at its end, so ask before then; once the list is
    /// complete, call OpenEntryWithHeader directly.
    /// </summary>
    public void OpenEntryWithHeaderWhenLoaded(string search) => runWhenDone += () =>
    {
        // The help may have been closed while the request was waiting.
        if (this.Exists())
        {
            OpenEntryWithHeader(search);
        }
    };

    /// <summary>Trimmed, lower-cased and without blanks, as links and searches name a question.</summary>
    public static string Normalise(string text) => text.Trim().Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var name in FAQCategoryNames)
        {
            faqCategories.Add(new FAQCategory(VideDizora.Instance.FAQData.EntriesOfCategory(name)));
        }

        StartRoutine(Build());
    }

    private IEnumerator Build()
    {
        while (!isDone)
        {
            CreateNextEntry();
            yield return Wait.Seconds(TimeBetweenEntries);
        }

        var done = runWhenDone;
        // Cleared before the call, so the same requests cannot run a second time.
        runWhenDone = null;
        done?.Invoke();
    }

    private void CreateNextEntry()
    {
        // Moving on takes no step of its own: the next category's header is made in the same call.
        // Categories of two and one questions take six steps: header, two questions, header, one
        // question, and the step that sets isDone.
        if (currentCategoryIdx < faqCategories.Count && faqCategories[currentCategoryIdx].IsDone)
        {
            currentCategoryIdx++;
        }

        if (currentCategoryIdx >= faqCategories.Count)
        {
            isDone = true;
            // New items go in as the last sibling, so the dismiss area has to be moved behind them
            // again after every step.
            DragDismissArea.SetAsLastSibling();
            return;
        }

        var category = faqCategories[currentCategoryIdx];
        if (category.Header is null)
        {
            category.Header = (UiRect)FAQCategoryHeaderTemplate.InstantiateObject(List).Transform;
            category.Header.SceneObject.SetActive(true);
            category.Header.SetAsLastSibling();
            // The title comes from the first entry; the others share it, since EntriesOfCategory
            // chose them by that name.
            category.Header.GetInChildren<Label>()!.Text = category.EntryDatas[0].Category;
        }
        else if (!category.IsDone)
        {
            // The count of entries made so far is also the index of the next one to make.
            var data = category.EntryDatas[category.Entries.Count];
            var entry = FAQEntryTemplate.Instantiate(List);
            entry.SceneObject.SetActive(true);
            entry.Initialize(data, this, ScrollToView);
            category.Entries.Add(entry);
            entry.Transform.SetAsLastSibling();
            completedEntries.Add(new CompletedFAQEntry(data.Header, entry));
        }

        DragDismissArea.SetAsLastSibling();
    }

    /// <summary>One category: its header once made, its entries, and the questions made of them so far.</summary>
    public sealed class FAQCategory(List<FAQEntryData> entryDatas)
    {
        public UiRect? Header { get; set; }

        public List<FAQEntryData> EntryDatas { get; } = entryDatas;

        public List<FAQEntry> Entries { get; } = [];

        public bool IsDone => Entries.Count == EntryDatas.Count;
    }

    public sealed record CompletedFAQEntry(string Header, FAQEntry Entry);
}
