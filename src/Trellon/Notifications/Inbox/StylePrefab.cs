namespace Trellon.Pelmar;

/// <summary>The view of messages of one style: those that name it, or whose title begins with it.</summary>
public sealed class StylePrefab
{
    public string Style = "";
    public Template<InboxMessageDisplayer> Prefab = null!;
}
