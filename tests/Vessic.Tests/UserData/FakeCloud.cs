/*
 * Simulates cloud saving with a local record, a server record and a version number for each.
 * PutData marks the local record as changed, Synchronize merely counts the request, and FinishSync
 * later carries out the upload or download and reports how it went. A changed local record whose
 * version differs from the server's is a conflict, which Resolve puts to the ConflictHandler.
 */
using Trellon.Saving;

namespace Vessic.Tests.Saving;

/// <summary>A backing with a server behind it, whose answers come when <see cref="FinishSync"/> is called.</summary>
internal sealed class FakeCloud : SaveBacking
{
    private string? local;
    private int localVersion;
    private int serverVersion;
    private bool changed;

    public string? ServerRecord { get; private set; }

    public bool IsSignedIn { get; set; } = true;

    public int SyncsStarted { get; private set; }

    public override bool HasUnsynchronizedData => changed;

    public override bool SupportsSyncing => true;

    public void UploadFromAnotherDevice(string record) => (ServerRecord, serverVersion) = (record, serverVersion + 1);

    public override void WipeData() => (local, localVersion, changed) = (null, 0, false);

    public override string? GetData() => local;

    public override void PutData(string record) => (local, changed) = (record, true);

    public override bool CanSync(out string reason)
    {
        reason = "";
        return IsSignedIn;
    }

    public override void Synchronize(bool wait) => SyncsStarted++;

    public void FinishSync(bool uploadFails = false)
    {
        // The conflict is settled before the upload can fail. After a failed upload the chosen
        // record and the server's version are therefore already in place locally, and the next
        // sync meets no conflict unless the server has moved on.
        if ((changed && localVersion != serverVersion && !Resolve()) || (changed && uploadFails))
        {
            OnSyncFailed();
            return;
        }

        if (changed)
        {
            // Raises the server version, say from 1 to 2, and the assignment below brings the
            // local version level with it.
            UploadFromAnotherDevice(local!);
        }

        (local, localVersion, changed) = (ServerRecord, serverVersion, false);
        OnSyncSucceeded();
    }

    private bool Resolve()
    {
        var resolution = ConflictHandler!(local, ServerRecord, "sync:" + serverVersion);
        if (resolution.Type == ConflictResolutionType.Cancel)
        {
            return false;
        }

        (local, localVersion, changed) = (resolution.NewData ?? local, serverVersion, resolution.Type != ConflictResolutionType.Remote);
        return true;
    }
}
