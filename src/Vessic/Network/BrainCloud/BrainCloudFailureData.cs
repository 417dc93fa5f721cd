/*
 * Carries a failure's details as an immutable value. The three-argument constructor shortens the
 * backend's error text through Reduce, while GenerateError keeps a message made by the game as it
 * stands.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Network;

/// <summary>Why a backend request failed: its status, the backend's reason code, and a readable error.</summary>
public readonly struct BrainCloudFailureData
{
    public readonly int Status;
    public readonly int Code;
    public readonly string Error;

    public BrainCloudFailureData(int status, int code, string error)
        : this(status, code, error, reduceJson: true)
    {
    }

    /// <param name="reduceJson">Take the "status_message" of an error that is a JSON object.</param>
    public BrainCloudFailureData(int status, int code, string error, bool reduceJson)
    {
        Status = status;
        Code = code;
        Error = reduceJson ? Reduce(error) : error;
    }

    public static BrainCloudFailureData InvalidResponse => GenerateError(0, 0, "Invalid success response");

    public static BrainCloudFailureData GenerateError(int status, int code, string message) => new(status, code, message, reduceJson: false);

    public override string ToString() => $"Status: {Status}; Code: {Code}; Error: {Error}";

    private static string Reduce(string error)
    {
        // Only text whose very first character is '{' is parsed; null, empty or plain text comes
        // back unchanged.
        if (string.IsNullOrEmpty(error) || error[0] != '{')
        {
            return error;
        }

        try
        {
            // For example, {"status_message":"Bad id"} becomes Bad id, while an object whose
            // status_message is absent or not a string yields the full text, as malformed JSON
            // does below.
            return JsonNode.Parse(error)?["status_message"] is JsonValue message && message.TryGetValue(out string? text) ? text : error;
        }
        catch (JsonException)
        {
            return error;
        }
    }
}
