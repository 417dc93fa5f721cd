using System.Text.Json;

namespace Ormel;

/// <summary>Reads hand-written JSON strictly: comments are allowed, and an unknown field is an error.</summary>
public static class AuthoredJson
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <exception cref="ContentException">Names <paramref name="source"/> and the field at fault.</exception>
    public static T Read<T>(string json, string source)
    {
        try
        {
            return (T)JsonBinder.Authored.Read(Parse(json, source), typeof(T), existing: null)!;
        }
        catch (JsonException error)
        {
            throw new ContentException($"{source}: {error.Message}", error);
        }
    }

    public static JsonElement Parse(string json, string source)
    {
        try
        {
            return JsonElement.Parse(json, Options);
        }
        catch (JsonException error)
        {
            throw new ContentException($"{source}: {error.Message}", error);
        }
    }
}
