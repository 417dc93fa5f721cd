using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Vessic.Services;

/// <summary>One file posted as a form: the slot's token and the file's bytes. The name it was sent with is not kept.</summary>
internal sealed record SupportUpload(string Token, byte[] Content)
{
    public static SupportUpload Read(Request request)
    {
        var boundary = Boundary(request.Header("Content-Type"));
        if (boundary == "")
        {
            throw Refusal.BadRequest("The upload must be a multipart form.");
        }

        var reader = new MultipartReader(boundary, new MemoryStream(request.Body));
        var (token, content) = ("", (byte[]?)null);
        while (reader.ReadNextSectionAsync().GetAwaiter().GetResult() is { } section)
        {
            var bytes = ReadAll(section.Body);
            var name = ContentDispositionHeaderValue.TryParse(section.ContentDisposition, out var disposition) ? HeaderUtilities.RemoveQuotes(disposition.Name).Value : null;
            (token, content) = name switch
            {
                "token" => (Encoding.UTF8.GetString(bytes), content),
                "file" => (token, bytes),
                _ => (token, content),
            };
        }

        return token != "" && content is not null ? new SupportUpload(token, content) : throw Refusal.BadRequest("The form needs a token and a file.");
    }

    /// <summary>The game's boundaries hold "=", which a strict reading of the header refuses, so the boundary is taken as it stands.</summary>
    private static string Boundary(string contentType)
    {
        const string Marker = "boundary=";
        var start = contentType.StartsWith("multipart/form-data", StringComparison.OrdinalIgnoreCase) ? contentType.IndexOf(Marker, StringComparison.OrdinalIgnoreCase) : -1;
        return start < 0 ? "" : contentType[(start + Marker.Length)..].Split(';')[0].Trim().Trim('"');
    }

    private static byte[] ReadAll(Stream body)
    {
        using var copy = new MemoryStream();
        body.CopyTo(copy);
        return copy.ToArray();
    }
}
