using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>Custom entities; a singleton is the one entity of a type that the player owns.</summary>
public interface ICustomEntityService
{
    void UpdateSingleton(
        string entityType, int version, string dataJson, string aclJson, string? timeToLiveJson,
        SuccessCallback? success, FailureCallback? failure, object? cbObject = null);

    void ReadSingleton(string entityType, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
