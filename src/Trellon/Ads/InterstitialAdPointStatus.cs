/*
 * Reports an interstitial ad point's state at the moment GetStatus built it. Names and flags are
 * fixed then, but the two configuration sequences are kept as given and turned into type names
 * only when first read.
 */
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>What an interstitial ad point is doing, for the design console and the inbox.</summary>
public sealed class InterstitialAdPointStatus(
    string adPointName,
    bool incentivized,
    string? currentAdAdapter,
    string? loadingAdAdapter,
    bool hasAd,
    IEnumerable<Dictionary<string, object?>> configurations,
    IEnumerable<Dictionary<string, object?>> validConfigurations)
{
    private readonly IEnumerable<Dictionary<string, object?>> configurations = configurations;
    private readonly IEnumerable<Dictionary<string, object?>> validConfigurations = validConfigurations;

    public string AdPointName { get; } = adPointName;

    public bool Incentivized { get; } = incentivized;

    public string? CurrentAdAdapter { get; } = currentAdAdapter;

    public string? LoadingAdAdapter { get; } = loadingAdAdapter;

    public bool HasAd { get; } = hasAd;

    /// <summary>
    /// The list is built on the first read and kept, so later changes to the configurations do not
    /// show.
    /// </summary>
    public List<string> Configurations => field ??= TypesOf(configurations);

    public List<string> ValidConfigurations => field ??= TypesOf(validConfigurations);

    /// <summary>
    /// Keeps order and duplicates. An entry without a "type" still gets a placeholder, so the count
    /// matches the configurations.
    /// </summary>
    private static List<string> TypesOf(IEnumerable<Dictionary<string, object?>> entries) =>
        [.. entries.Select(entry => entry.GetStringValue("type") ?? "<unknown>")];
}
