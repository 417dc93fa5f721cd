using Trellon.Saving;

namespace UserData;

/// <summary>The last support ticket's form, and the support rewards already received.</summary>
public class SupportData : ReflectionSerializable
{
    [Optional]
    public string? Name;

    [Optional]
    public string? Email;

    [Optional]
    public string? Message;

    [AllowNullEntries, Optional, IgnoreNonTrivialValue, IgnoreDifferences]
    public List<string?> SupportRewardDataGuids = [];
}
