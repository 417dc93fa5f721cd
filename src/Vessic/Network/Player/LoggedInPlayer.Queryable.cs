/*
 * Reads and writes the player's public entity on the backend and holds the last known copy in
 * _queryablePlayerDataEntity. A read answers from that copy if it has data and otherwise fetches
 * it. An update has to send the version it is based on, so without a copy it reads first and then
 * calls itself again. Replies are unpacked by Data, and unreadable ones end in Invalid, which
 * reports the failure.
 */
using System.Text.Json.Nodes;
using Network.Data;

namespace Network;

public partial class LoggedInPlayer
{
    private const int NoSuchEntity = 40675;

    /// <summary>The owner writes, everyone else reads.</summary>
    private const string ReadOnlyAcl = "{\"other\":1}";

    public void ReadQueryablePlayerData(Action<QueryablePlayerData>? success, Action<BrainCloudFailureData>? failure)
    {
        if (_queryablePlayerDataEntity?.data is { } cached)
        {
            success?.Invoke(cached);
            return;
        }

        BcwInit.Bcw.CustomEntityService?.ReadSingleton(QueryablePlayerDataEntity.EntityType, (reply, _) =>
        {
            var entity = Data(reply) is { } data ? ReadEntity(data) : null;
            if (entity?.data is null)
            {
                Invalid(nameof(ReadQueryablePlayerData), failure);
                return;
            }

            _queryablePlayerDataEntity = entity;
            success?.Invoke(entity.data);
        }, (status, code, error, _) =>
        {
            // A player without an entity yet counts as a successful read: an empty record at
            // version 0 is held, which gives the next update a version to send.
            if (code == NoSuchEntity)
            {
                _queryablePlayerDataEntity = new QueryablePlayerDataEntity { version = 0, data = new QueryablePlayerData() };
                success?.Invoke(_queryablePlayerDataEntity.data);
                return;
            }

            BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error, reduceJson: false), failure);
        });
    }

    private static QueryablePlayerDataEntity? ReadEntity(JsonObject data)
    {
        try
        {
            return PlainJson.Read<QueryablePlayerDataEntity>(data.ToJsonString());
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    public void UpdateQueryablePlayerData(QueryablePlayerData record, Action? success, Action<BrainCloudFailureData>? failure)
    {
        if (_queryablePlayerDataEntity is not { } entity)
        {
            ReadQueryablePlayerData(_ => UpdateQueryablePlayerData(record, success, failure), failure);
            return;
        }

        // Records compare by FacebookProfileId alone, so an unchanged id succeeds without a call
        // to the backend.
        if (entity.data == record)
        {
            success?.Invoke();
            return;
        }

        BcwInit.Bcw.CustomEntityService?.UpdateSingleton(QueryablePlayerDataEntity.EntityType, entity.version, PlainJson.Write(record), ReadOnlyAcl, null, (reply, _) =>
        {
            // The held entity changes only after a reply with an integer version; on any other
            // reply it keeps its old version and data.
            if (Data(reply) is not { } data || data["version"] is not JsonValue version || !version.TryGetValue(out int number))
            {
                Invalid(nameof(UpdateQueryablePlayerData), failure);
                return;
            }

            // The next update sends this number, so it has to come from the reply and not from
            // counting up here.
            entity.version = number;
            entity.updatedAt = data["updatedAt"] is JsonValue updated && updated.TryGetValue(out long at) ? at : entity.updatedAt;
            entity.data = record;
            success?.Invoke();
        }, BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }
}
