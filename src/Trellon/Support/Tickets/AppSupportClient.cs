/*
 * Drives a ticket from SubmitRequestAsync: UploadAttachmentsAsync fetches the slots and hands each
 * to UploadOne, then SubmitSupportTicketAsync posts the result. Two lists, keys and errors, are
 * passed along and filled on the way; no state is kept between tickets. Most upload failures
 * become entries in errors and the ticket still goes, while a failure of the ticket's own post is
 * thrown to the caller. Cancellation is checked between steps and mostly ends the work quietly, so
 * a normal return does not mean that the ticket was sent.
 */
using System.Globalization;
using System.Text;
using Trellon.Pelmar;
using Trellon.Util;
using Trellon.Util.Http;

namespace Trellon.Support;

/// <summary>
/// Sends a ticket: asks the help desk for a slot for each file, uploads the files one after another, then posts the ticket
/// with the files' keys and whatever went wrong on the way. Files go only to the configured help desk: a slot that names
/// any other host is an upload error, so a save or a log never leaves for an address that a reply made up.
/// </summary>
public sealed class AppSupportClient(IHalvexHttpClient halvexHttpClient, Func<AppInstanceManager?> appInstanceManager) : IAppSupportClient
{
    public const string Tag = "AppSupportClient";
    public const string LineFeed = "\r\n";
    /// <summary>
    /// In seconds, for each file separately; the signed posts pass no timeout.
    /// </summary>
    public const float UploadTimeout = 15.0f;

    private static readonly Dictionary<string, string> MimeTypes = new(StringComparer.OrdinalIgnoreCase)
    {
        [".txt"] = "text/plain",
        [".plist"] = "application/xml",
    };

    public static string Key => Settings.Get("Support.Key");

    /// <summary>
    /// Loses its trailing slashes because the paths appended to it begin with one.
    /// </summary>
    public static string BaseUrl => Settings.Get("Support.Url").TrimEnd('/');

    public static string GenerateAttachmentURL => BaseUrl + "/appsupport/generateAttachmentURL";

    public static string SubmitRequestURL => BaseUrl + "/appsupport/submitRequest";

    /// <summary>A file without an extension, such as the save, goes as plain bytes.</summary>
    public static string GetMimeType(string extension)
    {
        ArgumentNullException.ThrowIfNull(extension);
        // Accepts both forms, so "txt" and ".TXT" give text/plain. An empty extension becomes ".",
        // which is not in the table, and falls to the default.
        var dotted = extension.StartsWith('.') ? extension : "." + extension;
        return MimeTypes.GetValueOrDefault(dotted, "application/octet-stream");
    }

    /// <summary>
    /// Opens with the boundary and ends with a line feed, so that the next part can be appended
    /// directly.
    /// </summary>
    public static string AddFormField(string name, string value, string boundary) =>
        $"--{boundary}{LineFeed}Content-Disposition: form-data; name=\"{name}\"{LineFeed}Content-Type: text/plain; charset=UTF-8{LineFeed}{LineFeed}{value}{LineFeed}";

    /// <summary>
    /// Also writes the closing boundary, so this must be the last part of a form. The whole file is
    /// read into memory, and a read failure travels up to UploadOne, which records it.
    /// </summary>
    public static string AddFilePart(string fieldName, string filePath, string boundary)
    {
        var name = Path.GetFileName(filePath);
        return $"--{boundary}{LineFeed}Content-Disposition: form-data; name=\"{fieldName}\"; filename=\"{name}\"{LineFeed}"
            + $"Content-Type: {GetMimeType(Path.GetExtension(filePath))}{LineFeed}Content-Transfer-Encoding: binary{LineFeed}{LineFeed}"
            + $"{File.ReadAllText(filePath)}{LineFeed}--{boundary}--{LineFeed}";
    }

    /// <summary>Whether an address lies on the configured help desk's scheme, host and port.</summary>
    public static bool IsSupportAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && Uri.TryCreate(BaseUrl, UriKind.Absolute, out var desk)
        && Uri.Compare(address, desk, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;

    public async Task SubmitRequestAsync(AppSupportSubmitRequest request, string appID, CancellationToken cancellation)
    {
        // A ticket without files skips the slot request altogether.
        var (keys, errors) = request.AttachmentFilePaths.Count > 0 ? await UploadAttachmentsAsync(request, appID, cancellation) : ([], []);
        if (errors.Count > 0)
        {
            // Passed as an argument, not as the format, so braces inside an error text are not
            // taken for placeholders.
            Log.TagW(Tag, "{0}", string.Join("; ", errors));
        }

        // Uploading stops without an exception on a cancel, so this check keeps a ticket with only
        // some of its files from being posted.
        if (!cancellation.IsCancellationRequested)
        {
            await SubmitSupportTicketAsync(request, keys, errors, cancellation);
        }
    }

    public async Task<(List<string> Keys, List<string> Errors)> UploadAttachmentsAsync(AppSupportSubmitRequest request, string appID, CancellationToken cancellation)
    {
        List<string> keys = [];
        List<string> errors = [];
        JSONObject? reply;
        try
        {
            reply = await GetAttachmentUrlsAsync(request, appID, cancellation);
        }
        catch (AppSupportRequestException error)
        {
            // Without slots nothing can be uploaded, but the ticket still goes and carries this
            // error.
            errors.Add(error.ToString());
            return (keys, errors);
        }

        // A null reply, as after a cancel, means no slots. A reply that lacks the attachments
        // object throws outside the try above, so it ends the whole submission instead of joining
        // the errors.
        var slots = reply is null ? [] : reply.OptObject("attachments") ?? throw new AppSupportRequestException("The upload-slot reply has no attachments.");
        foreach (var (name, slot) in slots)
        {
            if (cancellation.IsCancellationRequested)
            {
                break;
            }

            await UploadOne(request, name, slot.Obj, keys, errors, cancellation);
        }

        return (keys, errors);
    }

    /// <summary>
    /// Sends bare file names, without folders; the reply is keyed by name, and UploadOne uses that
    /// name to find the path again. Returns null when cancelled, even if a response arrived.
    /// </summary>
    public async Task<JSONObject?> GetAttachmentUrlsAsync(AppSupportSubmitRequest request, string appID, CancellationToken cancellation)
    {
        var body = new JSONObject();
        body.Add("appID", new JSONValue(appID));
        body.Add("pelmarUserID", new JSONValue(request.PelmarID));
        body.Add("attachments", new JSONValue(new JSONArray(UploadableNames(request).Select(name => new JSONValue(name)))));
        var response = await Post(request, GenerateAttachmentURL, body.ToString(), cancellation);
        return cancellation.IsCancellationRequested ? null : response.GetJSONObject();
    }

    /// <summary>
    /// Returns the key that came with the slot, not anything from the upload's response. Failures
    /// are thrown as AppSupportRequestException, or as the file system's own exceptions, for
    /// UploadOne to record.
    /// </summary>
    public async Task<string?> UploadAttachmentAsync(JSONObject attachment, string filePath, float timeoutSeconds, CancellationToken cancellation)
    {
        var name = Path.GetFileName(filePath);
        if (cancellation.IsCancellationRequested)
        {
            throw new AppSupportRequestException("Attachment upload for " + name + " canceled", new OperationCanceledException(cancellation));
        }

        var uploadTo = attachment.OptObject("uploadTo");
        var url = uploadTo?.OptString("url");
        // A missing uploadTo or url gives null, which is refused here too; the code below relies
        // on that when it treats both as present.
        if (!IsSupportAddress(url))
        {
            throw new AppSupportRequestException("Refusing to upload attachment " + name + " to an address outside the help desk: " + url);
        }

        // The milliseconds since 1970 between two "===", so one second after that start gives
        // ===1000===. The parts and the content type must carry the same string, or the receiver
        // cannot split the form.
        var boundary = "===" + ((long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture) + "===";
        var form = new StringBuilder();
        // The slot's own fields go ahead of the file, whose part closes the form. A value that is
        // not a string is written through ToString.
        foreach (var (field, value) in uploadTo!.OptObject("fields", emptyIfNotPresent: true)!)
        {
            form.Append(AddFormField(field, value.Str ?? value.ToString(), boundary));
        }

        form.Append(AddFilePart("file", filePath, boundary));
        var upload = new HalvexPostRequest { BaseUrl = url!, Body = form.ToString(), ContentType = "multipart/form-data; boundary=" + boundary };
        try
        {
            // Sent without the signing that Post adds.
            await halvexHttpClient.SendAsync(upload, null, cancellation, timeoutSeconds);
        }
        catch (HalvexHttpClientException error)
        {
            throw new AppSupportRequestException("Error uploading attachment " + name + " to Halvex API at URL " + url, error);
        }

        return attachment.OptString("s3Key");
    }

    public async Task SubmitSupportTicketAsync(AppSupportSubmitRequest request, List<string> keys, List<string> errors, CancellationToken cancellation)
    {
        var response = await Post(request, SubmitRequestURL, AppSupportTicket.ToJson(request, keys, errors).ToString(), cancellation);
        // Any status but OK counts as a refusal. The help desk's error text loses "param: ", so
        // "param: email is missing" reads "email is missing", and SupportManager shows it to the
        // player.
        if (response.HttpStatusCode != System.Net.HttpStatusCode.OK)
        {
            var error = response.GetJSONObject()?.OptString("error");
            throw new AppSupportValidationException(error?.Replace("param: ", "", StringComparison.Ordinal) ?? "Unable to submit support request.");
        }
    }

    /// <summary>
    /// Runs as it is enumerated, so the files are checked while the slot request is being built.
    /// </summary>
    private static IEnumerable<string> UploadableNames(AppSupportSubmitRequest request)
    {
        foreach (var path in request.AttachmentFilePaths)
        {
            if (AttachmentState(path) is { } skipped)
            {
                EngineLog.Info(skipped);
                continue;
            }

            yield return Path.GetFileName(path);
        }
    }

    /// <summary>Why a file is left out, or null when it goes.</summary>
    private static string? AttachmentState(string path)
    {
        try
        {
            var file = new FileInfo(path);
            // Existence comes first because reading the length of a missing file throws.
            return !file.Exists ? "Skipping file since it doesn't exist: " + path : file.Length == 0 ? "Skipping file since it's empty: " + path : null;
        }
        catch (IOException error)
        {
            Log.E("Could not access file {0}", error, path);
            return "Could not access file " + path;
        }
    }

    /// <summary>
    /// Turns the expected failures of one file into an entry in errors, so that the next file is
    /// still tried. Other exceptions pass through and end the submission.
    /// </summary>
    private async Task UploadOne(AppSupportSubmitRequest request, string name, JSONObject? slot, List<string> keys, List<string> errors, CancellationToken cancellation)
    {
        if (request.GetAttachmentFile(name) is not { } path || slot is null)
        {
            errors.Add("No attachment with name " + name + " was found");
            return;
        }

        try
        {
            // A slot without a key still adds an empty entry once its upload succeeds.
            keys.Add(await UploadAttachmentAsync(slot, path, UploadTimeout, cancellation) ?? "");
        }
        catch (Exception error) when (error is AppSupportRequestException or IOException or UnauthorizedAccessException)
        {
            errors.Add(error.ToString());
        }
    }

    /// <summary>
    /// Signs and sends one JSON body. The instance manager is asked for at each post, and without
    /// one the variation is empty.
    /// </summary>
    private async Task<HalvexResponse> Post(AppSupportSubmitRequest request, string url, string body, CancellationToken cancellation)
    {
        var variation = appInstanceManager()?.AppVariation.AppVariationName ?? "";
        var signing = new HalvexV1AuthMethod(request.AppVersion, variation, Key);
        try
        {
            return await halvexHttpClient.SendAsync(new HalvexPostRequest { BaseUrl = url, Body = body }, signing, cancellation);
        }
        catch (HalvexHttpClientException error)
        {
            // Keeps the underlying cause where there is one, and changes the type to the one that
            // UploadAttachmentsAsync and SupportManager catch.
            throw new AppSupportRequestException(error.Message, error.InnerException ?? error);
        }
    }
}
