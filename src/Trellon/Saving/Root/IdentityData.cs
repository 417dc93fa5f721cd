/*
 * Keeps the linked accounts in Identities, beside the single-account fields of old saves.
 * Validate, which TypeInfo can find as a hook without a base class, moves that single account
 * over. The lookups read Identities alone, so an old save's account is visible to them only after
 * validation.
 */
namespace Trellon.Saving;

/// <summary>The accounts to which a save is linked, at most one for each identity provider.</summary>
public class IdentityData
{
    // The single account of old saves. Validation moves it into Identities.
    [Optional]
    public string? Provider, ID, IdentityName;

    [Optional]
    public bool HasAssertedEighteenPlus;

    /// <summary>By provider key.</summary>
    [Optional]
    public Dictionary<string, Identity> Identities = [];

    public bool HasAny => Identities.Count > 0;

    public bool HasIdentity(string providerKey) => Identities.ContainsKey(providerKey);

    /// <summary>
    /// An unknown provider and an empty stored ID both give null, so callers have one case to test.
    /// </summary>
    public string? GetID(string providerKey) => NullIfEmpty(Identities.GetValueOrDefault(providerKey)?.ID);

    public string? GetIdentityName(string providerKey) => NullIfEmpty(Identities.GetValueOrDefault(providerKey)?.IdentityName);

    /// <summary>
    /// Each account is cloned, so editing one side later leaves the other alone. The single-account
    /// fields are not copied.
    /// </summary>
    public void CopyFrom(IdentityData other) => Identities = other.Identities.ToDictionary(pair => pair.Key, pair => pair.Value with { });

    public bool Validate()
    {
        // Accounts already in Identities win; the old fields then stay as they are.
        if (!string.IsNullOrEmpty(Provider) && !HasAny)
        {
            Identities[Provider] = new Identity(Provider, ID, IdentityName, HasAssertedEighteenPlus);
            // Cleared so that a later validation cannot bring back an account removed from
            // Identities in the meantime.
            Provider = ID = IdentityName = null;
            HasAssertedEighteenPlus = false;
        }

        return true;
    }

    public override string ToString() => "[IdentityData: Identities=" + string.Join(",", Identities) + "]";

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    public sealed record Identity
    {
        [Optional]
        public string? Provider;

        [Optional]
        public string? ID;

        [Optional]
        public string? IdentityName;

        [Optional]
        public bool HasAssertedEighteenPlus;

        /// <summary>
        /// The other constructor suppresses the implicit one, and ConstructorCache looks for a
        /// constructor without parameters.
        /// </summary>
        public Identity()
        {
        }

        public Identity(string? provider, string? id, string? identityName, bool hasAssertedEighteenPlus)
        {
            Provider = provider;
            ID = id;
            IdentityName = identityName;
            HasAssertedEighteenPlus = hasAssertedEighteenPlus;
        }

        public override string ToString() => $"[Identity: Provider={Provider}, ID={ID}, IdentityName={IdentityName}]";
    }
}
