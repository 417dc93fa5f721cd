/*
 * Reads and updates singleton entities, addressed by their type alone with no entity id, by
 * building a JSON body for the wrapper's entity operations.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>Singleton custom entities.</summary>
public class CustomEntityServiceRuntime(BackendWrapper wrapper) : ICustomEntityService
{
    /// <summary>
    /// Both JSON texts are parsed into nested nodes rather than sent as strings; malformed text
    /// throws here, before the wrapper is called.
    /// </summary>
    public void UpdateSingleton(
        string entityType, int version, string dataJson, string aclJson, string? timeToLiveJson,
        SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call(
            "entity/updateSingleton",
            new JsonObject { ["entityType"] = entityType, ["version"] = version, ["dataJson"] = JsonNode.Parse(dataJson), ["acl"] = JsonNode.Parse(aclJson) },
            success,
            failure,
            cbObject);

    public void ReadSingleton(string entityType, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("entity/readSingleton", new JsonObject { ["entityType"] = entityType }, success, failure, cbObject);
}
