/*
 * Creates links and reads their contents through the "link" service. CreateLinkAsync goes through
 * the authenticated path of the base class, with its sign-in wait and token refresh, while
 * GetLinkContentsAsync calls SendRequestAsync directly and needs no user. Both pass their path
 * segments through Checked before anything is sent.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Util.Http;

namespace Trellon.Util.Net;

/// <summary>
/// The client of the in-house link service. Links carry the address of the <c>Links.Url</c> setting, which stays the same
/// whichever port the services answer on; their contents are asked of this game's own link service.
/// </summary>
public partial class HalvexDynamicLinksService(IHalvexHttpClient httpClient, Func<AppInstanceManager> appInstanceManager, IAuthService authService)
    : AuthenticatedWebServiceClient(authService, httpClient, appInstanceManager), IHalvexDynamicLinksService
{
    private readonly Func<AppInstanceManager> _appInstanceManager = appInstanceManager;

    protected override string ServiceID => "link";

    /// <summary>
    /// Trimming first yields a single slash before the app name, whether or not the setting ends in
    /// one.
    /// </summary>
    public string DestinationUrl => $"{Settings.Get("Links.Url").TrimEnd('/')}/{_appInstanceManager().AppVariation.AppName}/";

    /// <summary>Whether a tag or key is a plain path segment: letters, digits, "_" and "-" only.</summary>
    public static bool IsPlainSegment(string? text) => text is not null && PlainSegment().IsMatch(text);

    public async Task<string> CreateLinkAsync(LinkData linkData, string tag)
    {
        // The tag alone is the endpoint. An error code in a 400 reply is thrown by the base class,
        // so it is not checked here; link stays "" if the reply names none.
        var reply = await SendAuthenticatedRequestAsync<HalvexPostRequest, CreateLinkResponse>(
            Checked(tag), request => request.Body = linkData.ToString());
        return reply.link;
    }

    public async Task<LinkData> GetLinkContentsAsync(string tag, string key)
    {
        // The null token and null setup send the request without a user's token or extra
        // parameters. For tag "a" and key "b" the endpoint is "a/b/contents".
        var reply = await SendRequestAsync<HalvexGetRequest, GetContentsResponse>($"{Checked(tag)}/{Checked(key)}/contents", null, null);
        var contents = reply.ParsedResponse;
        // This path bypasses the base class's mapping of statuses to exceptions, so the error code
        // in the body has to be examined here.
        if (contents.errorCode != 0)
        {
            throw new InvalidOperationException(
                string.Format(CultureInfo.InvariantCulture, "something went wrong getting link contents: ({0}:{1}, {2}:{3})", "ErrorCode", contents.errorCode, "Error", contents.error));
        }

        // The reply's authUserID is not passed on, as LinkData has no place for it.
        return new LinkData { title = contents.title, description = contents.description, imageUrl = contents.imageUrl, metadata = contents.metadata };
    }

    /// <summary>
    /// GetURL inserts the endpoint without escaping it, so a "/" or "?" in a segment would change
    /// the address that is called.
    /// </summary>
    private static string Checked(string segment) =>
        IsPlainSegment(segment) ? segment : throw new ArgumentException("A link's tag and key hold only letters, digits, '_' and '-'.", nameof(segment));

    /// <summary>
    /// The "+" demands at least one character, so an empty segment is refused.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex PlainSegment();

    /// <summary>What a link holds.</summary>
    public sealed class LinkData
    {
        public string? title;
        public string? description;
        public string? imageUrl;
        public string? metadata;

        public override string ToString() => PlainJson.Write(this);
    }

    public sealed class CreateLinkResponse : DefaultErrorResponse
    {
        [Optional]
        public string link = "";
    }

    public sealed class GetContentsResponse : DefaultErrorResponse
    {
        [Optional]
        public string? title;

        [Optional]
        public string? description;

        [Optional]
        public string? imageUrl;

        [Optional]
        public string? authUserID;

        [Optional]
        public string? metadata;
    }
}
