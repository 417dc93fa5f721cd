namespace Menu.Store;

/// <summary>
/// Ranks the bundles on show: the one worth most times its price is the "BEST DEAL", the others "GREAT DEAL"; a bundle
/// whose record names its own label keeps it.
/// </summary>
public static class BundleDealTextManager
{
    public const string PrimaryString = "BEST DEAL";
    public const string ReplacementString = "GREAT DEAL";

    private static readonly List<BundleDealTextSetter> Setters = [];

    public static void RegisterBundleDisplay(BundleDealTextSetter setter)
    {
        if (!Setters.Contains(setter))
        {
            Setters.Add(setter);
        }

        UpdateDealStrings();
    }

    public static void UnregisterBundleDisplay(BundleDealTextSetter setter)
    {
        Setters.Remove(setter);
        UpdateDealStrings();
    }

    public static void UnregisterAll() => Setters.Clear();

    public static void UpdateDealStrings()
    {
        var ranked = new List<BundleDealTextSetter>(Setters);
        for (var i = ranked.Count - 1; i >= 0; i--)
        {
            if (!string.IsNullOrWhiteSpace(ranked[i].DealTextOverride))
            {
                ranked[i].SetDealText(ranked[i].DealTextOverride);
                ranked.RemoveAt(i);
            }
        }

        if (ranked.Count == 0)
        {
            return;
        }

        var best = ranked.Aggregate((top, next) => next.ValueMultipleForMarketing > top.ValueMultipleForMarketing ? next : top);
        ranked.ForEach(setter => setter.SetDealText(Equals(setter.StoreItem, best.StoreItem) ? PrimaryString : ReplacementString));
    }
}
