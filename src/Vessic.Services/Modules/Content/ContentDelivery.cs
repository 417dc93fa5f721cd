/*
 * Answers content requests from files in the published "delivery" folder. Entry and Token load the
 * whole file through Read to measure and hash it, then give out a LinkTo address, which leads back
 * to the "/delivery/files" route and the same Read. File bytes are not kept between requests, so a
 * replaced file shows its new size and checksum at the next one.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.WebUtilities;

namespace Vessic.Services;

/// <summary>Serves the published "delivery" folder as the one release of every bucket, and issues content tokens for it.</summary>
internal sealed class ContentDelivery(ServerContext context) : IServiceModule
{
    private const string Release = "/delivery/{project}/client_api/v1/buckets/{bucket}/release_by_badge/{badge}";

    public void Map(Routes routes)
    {
        routes.Get(Release, _ => new JsonObject { ["releasenum"] = 1 });
        routes.Get(Release + "/entry_by_path", Entry);
        routes.Get(Release + "/entry_by_path/content", request => new Reply(Read(request.Query("path"))));
        routes.Get("/delivery/files/{**path}", request => new Reply(Read(request.Route("path"))));
        routes.Post("/content", Token);
    }

    /// <summary>
    /// Escapes each segment by itself so that the slashes survive for the catch-all route: "a
    /// b/c.json" becomes "a%20b/c.json".
    /// </summary>
    private static string LinkTo(Request request, string path) =>
        $"{request.Origin}/delivery/files/{string.Join('/', path.Split('/').Select(Uri.EscapeDataString))}";

    /// <summary>
    /// Any path with ".." in it, even "a..b", gets the same not-found refusal as an unpublished
    /// one.
    /// </summary>
    private byte[] Read(string path) =>
        File.ReadAllBytes((path.Contains("..") ? null : context.Published("delivery/" + path)) ?? throw Refusal.NotFound("There is no such content."));

    private Reply Entry(Request request)
    {
        var path = request.Query("path");
        var bytes = Read(path);
        return new JsonObject
        {
            ["path"] = path,
#pragma warning disable CA5351 // the delivery format names MD5 for its checksums
            ["content_hash"] = Convert.ToHexStringLower(MD5.HashData(bytes)),
#pragma warning restore CA5351
            ["content_link"] = LinkTo(request, path),
            ["content_size"] = bytes.Length,
        };
    }

    private Reply Token(Request request)
    {
        var form = QueryHelpers.ParseQuery(request.Text);
        // The bucket is a folder here: bucket "x" and content "y.json" read "delivery/x/y.json".
        var path = $"{form.GetValueOrDefault("bucketName")}/{form.GetValueOrDefault("contentName")}";
        var bytes = Read(path);
        return new JsonObject
        {
            ["contentURL"] = LinkTo(request, path),
#pragma warning disable CA5351 // the delivery format names MD5 for its checksums
            ["contentVersion"] = BitConverter.ToUInt32(MD5.HashData(bytes)),
#pragma warning restore CA5351
            ["contentSize"] = bytes.Length,
        };
    }
}
