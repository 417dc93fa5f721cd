namespace Rcdapi;

/// <summary>What the delivery service tells of one file. Each call's record adds what only that call gives.</summary>
public abstract class EntryRecord
{
    public string? content_hash;
    public string? content_link;
    public long content_size;
    public string? content_type;
    public string? current_versionid;
    public string? entryid;
    public List<string>? labels;
    public string? last_modified;
    public string? link;
    public object? metadata;
    public string? path;
}
