namespace Trellon.Pelmar.TeamPlay;

/// <summary>A player's ids on the social networks, and the one to show first.</summary>
public sealed class SocialNetworkIDs
{
    private Dictionary<SocialNetwork, string>? ids;

    public SocialNetwork? MainSocialNetwork { get; private set; }

    public int Count => ids?.Count ?? 0;

    public bool Has(SocialNetwork network) => ids?.ContainsKey(network) ?? false;

    public string? Get(SocialNetwork network) => ids?.GetValueOrDefault(network);

    public List<KeyValuePair<SocialNetwork, string>> All() => ids is null ? [] : [.. ids];

    /// <summary>The first network marked main stays the main one.</summary>
    public void Set(SocialNetwork network, string id, bool isMain)
    {
        ids ??= [];
        if (isMain && MainSocialNetwork is null)
        {
            MainSocialNetwork = network;
        }

        ids[network] = id;
    }

    public bool Remove(SocialNetwork network)
    {
        if (ids is null || !ids.ContainsKey(network))
        {
            return false;
        }

        if (MainSocialNetwork == network)
        {
            MainSocialNetwork = null;
        }

        return ids.Remove(network);
    }
}
