/*
 * Holds the editable settings of a clubhouse, where each property setter stores its value, writes
 * its label and marks the values as given. Values may be assigned before OnStart, which then fills
 * the country list and supplies defaults only when nothing was given. The Power Hour has a lock
 * worked out from the time of its last change; OnUpdate refreshes its display while it holds. The
 * country dropdown and the Country property follow each other, with SelectCountry moving the
 * dropdown silently so that the two don't call each other in a loop.
 */
using System.Globalization;
using Ormel.UI;
using Trellon.Util;

namespace Network;

/// <summary>
/// A clubhouse's privacy, rank requirement, Power Hour start (changed at most once a day), duel sharing and country.
/// </summary>
public class ClubhouseParameterSetter : Component
{
    public const int MinRank = 5;
    public const int MaxRank = 100;
    public const int InvariantLCID = 127;
    public const int UnspecifiedLCID = 4096;
    /// <summary>
    /// One day in milliseconds: 24 * 60 * 60 * 1000.
    /// </summary>
    public const long HappyHourLockedDuration = 86_400_000;

    public Label PrivacyLevelText = null!;
    public Label RankText = null!;
    public Label HappyHourText = null!;
    public Label HappyHourLocked = null!;
    public List<SceneObject> HappyHourModifierButtons = [];
    public Dropdown CountrySelector = null!;
    public Label DuelSharingText = null!;

    /// <summary>
    /// Runs parallel to shownNames: a dropdown index must mean the same country in both lists, so
    /// they are refilled together from one sorted sequence.
    /// </summary>
    private readonly List<RegionInfo> _displayedCountries = [];
    private readonly List<string> shownNames = [];
    /// <summary>
    /// True once a setter has run with a real value; OnStart reads it to decide whether to apply
    /// the defaults.
    /// </summary>
    private bool valuesOverridden;
    private bool _happyHourLocked;
    /// <summary>
    /// Seconds gathered since OnUpdate last refreshed the lock display.
    /// </summary>
    private float lockShownFor;

    public bool InviteOnly
    {
        get;
        set
        {
            field = value;
            valuesOverridden = true;
            PrivacyLevelText.Text = value ? "By Request" : "Open";
        }
    }

    /// <summary>
    /// Takes the value as it is; only ChangeLevelRequirement keeps it within MinRank and MaxRank.
    /// The initial value goes straight to the backing field, so the label stays unwritten until the
    /// setter runs.
    /// </summary>
    public int Rank
    {
        get;
        set
        {
            field = value;
            valuesOverridden = true;
            RankText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    } = MinRank;

    public int HappyHour
    {
        get;
        set
        {
            // Wraps around the day in both directions: 24 becomes 0 and -1 becomes 23.
            field = ((value % 24) + 24) % 24;
            valuesOverridden = true;
            // The date only carries the hour into the format: 18 shows as "6:00 PM".
            HappyHourText.Text = GameTime.Now.ToLocalTime().Date.AddHours(field).ToString("h:mm tt", CultureInfo.InvariantCulture);
        }
    }

    public long LastHappyHourChange
    {
        get;
        set
        {
            field = value;

            // "Never changed" is what a new clubhouse is given: the editor still picks its own defaults.
            valuesOverridden |= value >= 0;
            ShowLock();
        }
    } = -1;

    public bool AutoDuelSharing
    {
        get;
        set
        {
            field = value;
            valuesOverridden = true;
            DuelSharingText.Text = value ? "Auto" : "Manual";
        }
    }

    public string? Country
    {
        get;
        set
        {
            field = value;
            valuesOverridden = true;
            SelectCountry();
        }
    }

    /// <summary>
    /// The cast comes before the multiplication, so the product is a long and falls on a whole
    /// second.
    /// </summary>
    private static long NowMilliseconds => (long)TimeUtil.ToSecondsSince1970(GameTime.Now) * 1000;

    public void TogglePrivacyLevel() => InviteOnly = !InviteOnly;

    public void ChangeLevelRequirement(int step)
    {
        var next = Rank + step;
        // Passing one end jumps to the other instead of stopping: 98 + 5 is 103 and gives 5, while
        // 5 - 5 is 0 and gives 100.
        Rank = next < MinRank ? MaxRank : next > MaxRank ? MinRank : next;
    }

    public void ChangeHappyHour(int step)
    {
        // The lock may have run out since the last refresh, so it is checked again before the step
        // is refused.
        UpdateHappyHourLock();
        if (!_happyHourLocked)
        {
            HappyHour = HappyHour + step;
        }
    }

    public void ToggleDuelSharing() => AutoDuelSharing = !AutoDuelSharing;

    public void CountryChanged(int index)
    {
        if (index >= 0 && index < _displayedCountries.Count)
        {
            // The stored value is the name on show, not a region code, which is why IsCountry
            // compares names.
            Country = shownNames[index];
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The list is filled before the handler is attached, so a change raised during filling
        // can't overwrite Country.
        PopulateCountries();
        CountrySelector.ValueChanged += CountryChanged;
        if (!valuesOverridden)
        {
            (InviteOnly, Rank, AutoDuelSharing) = (false, MinRank, false);
            UpdateHappyHourLock();
            if (!_happyHourLocked)
            {
                HappyHour = 18;
            }

            // The setters above marked the values as given although these are the editor's own
            // defaults, so the mark is taken off again.
            valuesOverridden = false;
        }

        // With no country assigned, the entry that SelectCountry put in the dropdown becomes the
        // value.
        if (Country is null && CountrySelector.Selected is { } region)
        {
            Country = region;
        }

        ShowLock();
    }

    /// <summary>While the Power Hour is locked, the time left counts down on screen, and the steps come back when it lifts.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_happyHourLocked)
        {
            return;
        }

        lockShownFor += Time.Delta;
        // Refreshes about once a second rather than on each frame; ShowLock also clears the lock
        // when the time is up, which ends this counting.
        if (lockShownFor >= 1)
        {
            lockShownFor = 0;
            ShowLock();
        }
    }

    /// <summary>
    /// Several cultures can share a region, such as en-CA and fr-CA, so grouping by GeoId leaves
    /// one entry for each. Sorting uses the name on show, in the order of the current culture.
    /// </summary>
    private void PopulateCountries()
    {
        var regions = CultureInfo.GetCultures(CultureTypes.SpecificCultures)
            .Where(culture => culture.LCID is not InvariantLCID and not UnspecifiedLCID)
            .Select(Region)
            .OfType<RegionInfo>()
            .GroupBy(region => region.GeoId)
            .Select(group => (Region: group.First(), Name: ShownName(group.First())))
            .OrderBy(entry => entry.Name, StringComparer.CurrentCulture)
            .ToList();
        _displayedCountries.Clear();
        _displayedCountries.AddRange(regions.Select(entry => entry.Region));
        shownNames.Clear();
        shownNames.AddRange(regions.Select(entry => entry.Name));
        CountrySelector.SetOptions(shownNames);
        // A Country assigned before the list existed couldn't be selected then, so the selection
        // is made again here.
        SelectCountry();
    }

    /// <summary>The region's display name, or its English one where no font on hand has the display name's letters.</summary>
    private static string ShownName(RegionInfo region) =>
        region.DisplayName.EnumerateRunes().All(letter => Font.Body.Face().CanDraw(letter.Value)) ? region.DisplayName : region.EnglishName;

    private static RegionInfo? Region(CultureInfo culture)
    {
        try
        {
            return new RegionInfo(culture.Name);
        }
        catch (ArgumentException)
        {
            // RegionInfo throws for a culture name that yields no region; the null is dropped by
            // OfType in PopulateCountries.
            return null;
        }
    }

    private void SelectCountry()
    {
        if (_displayedCountries.Count == 0)
        {
            return;
        }

        // A country kept under another of its names, as the house clubhouses keep their English ones, still finds its entry.
        var index = Enumerable.Range(0, shownNames.Count).FirstOrDefault(IsCountry, -1);
        // With no match the dropdown falls back to the device's region, or to the first entry if
        // that isn't listed. Country itself is left as it was.
        if (index < 0)
        {
            var current = MobileCurrentRegion.GetCurrentRegion();
            index = Math.Max(_displayedCountries.FindIndex(region => region.Name == current?.Name), 0);
        }

        CountrySelector.SetWithoutNotify(index);
    }

    private bool IsCountry(int entry) =>
        Country == shownNames[entry] || Country == _displayedCountries[entry].DisplayName || Country == _displayedCountries[entry].EnglishName;

    /// <summary>Works out afresh whether the once-a-day lock holds, as the time left runs down while the editor is open.</summary>
    private void UpdateHappyHourLock() =>
        _happyHourLocked = LastHappyHourChange >= 0 && LastHappyHourChange + HappyHourLockedDuration - NowMilliseconds > 0;

    /// <summary>
    /// Works out the lock, then shows or hides the step buttons to match. A change made 23 hours
    /// ago leaves one hour, so the buttons are hidden; a value of -1 means no change yet, so the
    /// lock label is hidden and the buttons stay.
    /// </summary>
    private void ShowLock()
    {
        UpdateHappyHourLock();
        HappyHourLocked.SceneObject.SetActive(LastHappyHourChange >= 0);
        HappyHourModifierButtons.ForEach(button => button.SetActive(!_happyHourLocked));
        if (!_happyHourLocked)
        {
            HappyHourLocked.Text = "Can be changed once per day";
            return;
        }

        // Positive here, since the lock was worked out just above from the same difference.
        var left = TimeSpan.FromMilliseconds(LastHappyHourChange + HappyHourLockedDuration - NowMilliseconds);
        HappyHourLocked.Text = TimeUtil.FormattedSingleUnitStringFromTimespan(left, "Locked for {0} {1}", "{0}", "1 minute");
    }
}
