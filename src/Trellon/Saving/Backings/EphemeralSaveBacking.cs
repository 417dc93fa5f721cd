/*
 * Keeps the last record put in one field, so GetData returns it until WipeData or another PutData,
 * and Synchronize does nothing at all, raising neither of the two sync events.
 */
namespace Trellon.Saving;

/// <summary>Holds the record in memory only, for when nothing may be written.</summary>
public class EphemeralSaveBacking : SaveBacking
{
    private string? data;

    public override bool HasUnsynchronizedData => false;

    public override void WipeData() => data = null;

    public override string? GetData() => data;

    public override void PutData(string record) => data = record;

    public override bool CanSync(out string reason)
    {
        reason = "Ephemeral save backing does not even support persisting locally, much less syncing remotely.";
        return false;
    }

    public override void Synchronize(bool wait)
    {
    }
}
