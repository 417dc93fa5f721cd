namespace Menu.Store;

/// <summary>One part of a bundle's score for this player. Each sets its own score only, and leaves it when it has nothing to say.</summary>
public class BestBundleMetric
{
    private static readonly HashSet<string> Reported = [];

    public virtual void EvaluateBundle(BestBundleEvaluation evaluation, VideDizora config, SaveGame saveGame)
    {
    }

    /// <summary>Writes a warning the first time that it is given, and never again in this run.</summary>
    protected static void WarnOnce(string text)
    {
        if (Reported.Add(text))
        {
            EngineLog.Warning(text);
        }
    }

    /// <summary>
    /// The last of the bundle's contents that is a card pack but not a standard one. A bundle that also holds something
    /// other than packs, such as a club or an avatar, is left out of the metric rather than failing the whole pass.
    /// </summary>
    protected bool TryFindSpecialPack(BestBundleEvaluation evaluation, BestBundleSelectionData settings, out CardPack? pack, out int standardPacks)
    {
        var data = evaluation.BundleData!;
        standardPacks = data.Contents.Count(settings.StandardPacks.Contains);
        var others = data.Contents.Where(id => !settings.StandardPacks.Contains(id)).Select(id => (id, item: VideDizora.Instance.Inventory.Get(id))).ToList();
        if (others.FirstOrDefault(other => other.item is not null and not CardPack) is { id: { } odd })
        {
            WarnOnce($"{GetType().Name} - skipping bundle {evaluation.ID}: {odd} is not a card pack");
            pack = null;
            return false;
        }

        pack = others.Select(other => other.item).OfType<CardPack>().LastOrDefault();
        return true;
    }
}
