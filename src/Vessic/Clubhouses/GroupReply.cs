using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Backend;

namespace Network;

/// <summary>Reads the "data" of a backend reply; a reply that is not JSON, or has no such object, gives none.</summary>
public static class GroupReply
{
    public static JsonObject? Data(string reply)
    {
        try
        {
            return JsonNode.Parse(reply)?["data"] as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Logs the reply that could not be read and reports it as invalid.</summary>
    public static void Invalid(string operation, Exception? error, Action<BrainCloudFailureData>? failure)
    {
        EngineLog.Warning($"Clubhouse - {operation} answered with something unreadable {error?.Message}");
        BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.InvalidResponse, failure);
    }

    /// <summary>Runs the reading of a reply; a reply of the wrong shape is reported as invalid.</summary>
    public static SuccessCallback Read(string operation, Action<JsonObject> read, Action<BrainCloudFailureData>? failure) => (reply, _) =>
    {
        try
        {
            read(Data(reply) ?? throw new FormatException("no data"));
        }
        catch (Exception error) when (error is FormatException or InvalidOperationException or JsonException or KeyNotFoundException or NullReferenceException)
        {
            Invalid(operation, error, failure);
        }
    };
}
