/*
 * Walks the bundle catalogue of the VideDizora instance and looks on disk for what each entry
 * needs: a JSON record in the published folder and the pictures which that record names. The
 * cleaned identifier serves both as the record's folder and as its file name. A missing or
 * unreadable record ends the work on that entry, since the later tests read from it.
 */
using Menu.Store;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>Every entry of the bundle catalogue has its published record, and the record's pictures exist.</summary>
internal sealed class BundleCheck : ICheck
{
    private static string Published => Path.Combine(Folders.Content, "services", "delivery", BundleService.BundleFolderAddress);

    public IEnumerable<string> FindProblems() =>
        from entry in VideDizora.Instance.BundleDatabase.Bundles
        let id = BundleService.CleanIdentifier(entry.Identifier)
        from problem in ProblemsOf(id)
        select $"{entry.ID}: {problem}";

    private static IEnumerable<string> ProblemsOf(string id)
    {
        var record = Path.Combine(Published, id, id + ".json");
        if (!File.Exists(record))
        {
            yield return $"its record {id}/{id}.json is missing";
            yield break;
        }

        if (PlainJson.Read<BundleData>(File.ReadAllText(record)) is not { } data)
        {
            yield return $"its record {id}/{id}.json cannot be read";
            yield break;
        }

        foreach (var image in new[] { data.Store?.Image, data.Popup?.Image, data.HomeScreenTile?.Image })
        {
            // A picture may be named with or without its extension: "gold" and "gold.png" both
            // lead to images/gold.png. A blank name, or a section that the record lacks, gives
            // null and is reported as missing.
            var file = string.IsNullOrWhiteSpace(image) ? null : image.EndsWith(".png", StringComparison.Ordinal) ? image : image + ".png";
            if (file is null || !File.Exists(Path.Combine(Published, id, "images", file)))
            {
                yield return $"its image '{image}' is missing";
            }
        }

        foreach (var content in data.Contents.Where(content => VideDizora.Instance.Inventory.Get(content) is null))
        {
            yield return $"its contents name '{content}', which is not in the inventory";
        }
    }
}
