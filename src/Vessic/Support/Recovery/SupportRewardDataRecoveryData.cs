/*
 * Holds the changes of one record with its id and moves them to and from JSON. The creation
 * service fills it through AddItem and writes it with ToJson; the application service reads it
 * with FromJson and takes the changes in list order.
 */
using Trellon.Util;

namespace Notifications;

/// <summary>A recovery record: the changes that staff send to a player's save, and the id that lets it apply only once.</summary>
public sealed class SupportRewardDataRecoveryData
{
    public List<SupportRewardDataRecoveryItem> Changes { get; } = [];

    /// <summary>
    /// A new record gets a fresh id, which FromJson replaces with the stored one.
    /// </summary>
    public string Guid { get; set; } = System.Guid.NewGuid().ToString("D");

    public static SupportRewardDataRecoveryData FromJson(string text)
    {
        var json = JSONObject.Parse(text);
        // Both keys must be present, but an empty Changes list is accepted.
        if (json?.OptArray("Changes") is not { } changes || json.OptString("Guid") is not { } guid)
        {
            throw new ArgumentException("Json is missing expected values!");
        }

        var data = new SupportRewardDataRecoveryData { Guid = guid };
        data.Changes.AddRange(changes.Select(change => SupportRewardDataRecoveryItem.FromJson(change.Obj ?? new JSONObject())));
        return data;
    }

    /// <summary>
    /// A string gives its bare text and other kinds their JSON text, so that KindOf can later tell
    /// the kind from the text.
    /// </summary>
    public void AddItem(string path, SupportRewardDataRecoveryChangeType changeType, JSONValue value) =>
        AddItem(path, changeType, value.Type switch
        {
            JSONValueType.Null => null,
            JSONValueType.String => value.Str,
            _ => value.ToString(),
        }, value.Type);

    public void AddItem(string path, SupportRewardDataRecoveryChangeType changeType, string? value, JSONValueType valueType) =>
        Changes.Add(new SupportRewardDataRecoveryItem { Path = path, ChangeType = changeType, Value = value, ValueType = valueType });

    public string ToJson(bool prettyPrint)
    {
        var json = new JSONObject();
        json.Add("Changes", new JSONValue(new JSONArray(Changes.Select(change => new JSONValue(change.ToJsonObject())))));
        json.Add("Guid", new JSONValue(Guid));
        return json.ToString(prettyPrint);
    }

    public override string ToString() => ToJson(false);
}
