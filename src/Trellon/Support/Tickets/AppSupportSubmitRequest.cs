/*
 * Collects the contents of one support ticket while a caller fills it in by chained calls. Only
 * the email is needed up front. Each With method overwrites one property through Set and returns
 * the same instance, so a chain changes one object and makes no copies. Attachments are held as
 * paths but told apart by bare file name, which AddAttachmentFile checks before it adds one.
 */
namespace Trellon.Support;

/// <summary>One ticket: who sends it, from which game and device, what it says, and the files that go with it.</summary>
public sealed class AppSupportSubmitRequest(string email)
{
    public string Email { get; } = email;

    /// <summary>
    /// Null, the default, leaves the key out of the ticket, whereas the texts that start empty are
    /// written even if never set.
    /// </summary>
    public string? Name { get; private set; }

    public string Game { get; private set; } = "";

    public string AppVersion { get; private set; } = "";

    public string Device { get; private set; } = "";

    public string OSVersion { get; private set; } = "";

    public string Subject { get; private set; } = "";

    public string Message { get; private set; } = "";

    public string? PelmarID { get; private set; }

    public string? DeviceID { get; private set; }

    public string? AdID { get; private set; }

    public string? LoginID { get; private set; }

    public string? RemoteRevision { get; private set; }

    public List<string> AttachmentFilePaths { get; } = [];

    public AppSupportSubmitRequest WithName(string? value) => Set(() => Name = value);

    public AppSupportSubmitRequest WithGame(string value) => Set(() => Game = value);

    public AppSupportSubmitRequest WithAppVersion(string value) => Set(() => AppVersion = value);

    public AppSupportSubmitRequest WithDevice(string value) => Set(() => Device = value);

    public AppSupportSubmitRequest WithOsVersion(string value) => Set(() => OSVersion = value);

    public AppSupportSubmitRequest WithSubject(string value) => Set(() => Subject = value);

    public AppSupportSubmitRequest WithMessage(string value) => Set(() => Message = value);

    public AppSupportSubmitRequest WithPelmarID(string? value) => Set(() => PelmarID = value);

    public AppSupportSubmitRequest WithDeviceID(string? value) => Set(() => DeviceID = value);

    public AppSupportSubmitRequest WithAdID(string? value) => Set(() => AdID = value);

    public AppSupportSubmitRequest WithLoginID(string? value) => Set(() => LoginID = value);

    public AppSupportSubmitRequest WithRemoteRevision(string? value) => Set(() => RemoteRevision = value);

    /// <summary>Adds the file unless one of the same name is already attached.</summary>
    public AppSupportSubmitRequest AddAttachmentFile(string path)
    {
        // A refused path is dropped silently, so a caller that must tell the player has to ask
        // AssertUniqueFileName first.
        if (AssertUniqueFileName(path))
        {
            AttachmentFilePaths.Add(path);
        }

        return this;
    }

    /// <summary>
    /// Answers with false and does not throw. With a/log.txt attached, b/log.txt is refused but
    /// b/Log.txt passes, because case counts. A path that ends in a separator has no file name and
    /// is refused too.
    /// </summary>
    public bool AssertUniqueFileName(string path)
    {
        var name = Path.GetFileName(path);
        return name != "" && GetAttachmentFile(name) is null;
    }

    public string? GetAttachmentFile(string fileName) =>
        AttachmentFilePaths.FirstOrDefault(path => string.Equals(Path.GetFileName(path), fileName, StringComparison.Ordinal));

    private AppSupportSubmitRequest Set(Action change)
    {
        change();
        return this;
    }
}
