/*
 * Starts named backend scripts through a ScriptRunner that the caller supplies, and turns each
 * reply into a success or failure call. The public methods only build JSON arguments; Run sends
 * them and routes the runner's reply through ParseSuccessMessage, while the runner's own failures
 * go straight to the caller's failure callback. ParseSuccessMessage digs out the inner answer and
 * Answered judges it by its status. Nothing is kept between calls.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Backend;

namespace Network.CloudCode;

/// <summary>
/// The clubhouse's scripts on the backend, their arguments and the unwrapping of their answers: a script's own answer sits
/// under "data"/"response", and only its status 200 is a success.
/// </summary>
public static class CustomScripts
{
    /// <summary>
    /// Reported when the reply has no data object or no response in it, and when the response is a
    /// bare string.
    /// </summary>
    private const int BadShape = 400;
    /// <summary>
    /// Reported when the response is null, a number, a boolean or an array, and when reading the
    /// reply throws.
    /// </summary>
    private const int ReadFailure = 500;

    public static void WithdrawGroupJoinRequest(ScriptRunner run, string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        Run(run, "WithdrawGroupJoinRequest", new JsonObject { ["groupId"] = groupId }, success, failure, cbObject);

    public static void EmptyGroup(ScriptRunner run, string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        Run(run, "EmptyClubhouse", new JsonObject { ["groupId"] = groupId }, success, failure, cbObject);

    public static void IncrementGroupEventPoints(ScriptRunner run, string groupId, string eventId, int points, SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        Run(run, "IncrementGroupEventPoints", new JsonObject { ["groupId"] = groupId, ["eventId"] = eventId, ["points"] = points }, success, failure, cbObject);

    public static void UpdateClubhousePoints(ScriptRunner run, string groupId, int version, int points, SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        Run(run, "UpdateClubhousePoints", new JsonObject { ["groupId"] = groupId, ["version"] = version, ["clubhousePoints"] = points }, success, failure, cbObject);

    /// <summary>Hands the script's own answer to success when its status is 200, and every other outcome to failure.</summary>
    public static void ParseSuccessMessage(string reply, SuccessCallback? success, FailureCallback? failure, object? cbObject)
    {
        try
        {
            // A "response" of JSON null is an answer of the wrong kind; only a missing one is no answer at all.
            if (JsonNode.Parse(reply)?["data"] is not JsonObject data || !data.TryGetPropertyValue("response", out var response))
            {
                failure?.Invoke(BadShape, 0, "", cbObject);
                return;
            }

            switch (response)
            {
                case null:
                    failure?.Invoke(ReadFailure, 0, WrongKind(null), cbObject);
                    break;
                case JsonObject answer:
                    Answered(answer, success, failure, cbObject);
                    break;
                // A bare string is taken as the error text itself: a response of "no group"
                // reaches failure as status 400, code 0 and that text.
                case JsonValue text when text.GetValueKind() == JsonValueKind.String:
                    failure?.Invoke(BadShape, 0, text.GetValue<string>(), cbObject);
                    break;
                default:
                    failure?.Invoke(ReadFailure, 0, WrongKind(response), cbObject);
                    break;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            // Malformed JSON ends here as a JsonException; a reply whose root is an array or a
            // plain value ends here as an InvalidOperationException from the "data" lookup.
            failure?.Invoke(ReadFailure, 0, error.Message, cbObject);
        }
    }

    private static void Run(ScriptRunner run, string name, JsonObject arguments, SuccessCallback? success, FailureCallback? failure, object? cbObject) =>
        run(name, arguments.ToJsonString(), (reply, context) => ParseSuccessMessage(reply, success, failure, context), failure, cbObject);

    private static void Answered(JsonObject answer, SuccessCallback? success, FailureCallback? failure, object? cbObject)
    {
        // Read as a double so that 200 and 200.0 both pass; a missing or non-numeric status
        // becomes 0 and therefore a failure.
        var status = answer["status"] is JsonValue value && value.TryGetValue(out double number) ? (int)number : 0;
        if (status == 200)
        {
            success?.Invoke(answer.ToJsonString(), cbObject);
            return;
        }

        // The code is optional and falls back to 0. An answer with status 403 and reason_code 7
        // reaches failure as 403, 7 and the whole answer as text.
        var code = answer["reason_code"] is JsonValue reason && reason.TryGetValue(out double whole) ? (int)whole : 0;
        failure?.Invoke(status, code, answer.ToJsonString(), cbObject);
    }

    private static string WrongKind(JsonNode? value)
    {
        // Objects and strings are handled by the caller's switch, so the last arm is left for
        // null.
        var kind = value?.GetValueKind() switch
        {
            JsonValueKind.Number => "Number",
            JsonValueKind.Array => "Array",
            JsonValueKind.True or JsonValueKind.False => "Boolean",
            _ => "Null",
        };
        return "{\"status_message\":\"Invalid inner return type from custom script: '" + kind + "' with value " + (value?.ToJsonString() ?? "null") + "\"}";
    }
}
