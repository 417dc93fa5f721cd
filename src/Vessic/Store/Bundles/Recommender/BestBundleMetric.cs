using RedaRuzaRavi;
using UserData;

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
    /// The bundle's special pack: the last of its contents that is not a standard pack, when the catalogue holds it (an
    /// unknown last ID gives none). A content that the catalogue holds as something other than a card pack is an error in
    /// the bundle's data, and fails the pass.
    /// </summary>
    protected static CardPack? FindSpecialPack(BestBundleEvaluation evaluation, BestBundleSelectionData settings, out int standardPacks)
    {
        var data = evaluation.BundleData!;
        standardPacks = data.Contents.Count(settings.StandardPacks.Contains);
        CardPack? pack = null;
        foreach (var id in data.Contents.Where(id => !settings.StandardPacks.Contains(id)))
        {
            pack = VideDizora.Instance.Inventory.Get(id) switch
            {
                null => null,
                CardPack found => found,
                _ => throw new InvalidDataException("Bundle " + evaluation.ID + " holds " + id + ", which is not a card pack"),
            };
        }

        return pack;
    }
}
