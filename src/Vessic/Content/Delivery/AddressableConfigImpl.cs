/*
 * Chooses the buckets and badges that content is loaded from. SelectEnvironment maps the
 * environment's name to one nested config, and the instance properties read their ids and badges
 * through it. Bucket ids come from Settings, while badges are either the fixed "latest" or built
 * from the app's build number or version. RemoteLoadPath joins these into the download address.
 */
using Trellon.Startup;

namespace RedaRuzaRavi;

/// <summary>The content buckets and release badges of this build's environment.</summary>
public sealed class AddressableConfigImpl
{
    public const string LatestBadge = "latest";

    /// <summary>
    /// Filled by the first SelectEnvironment call and then kept, so a later change of environment
    /// does not affect this instance.
    /// </summary>
    private IConfigEnvironment? configEnvironment;

    public interface IConfigEnvironment
    {
        Bucket GameBucketValue { get; }

        Bucket ContentBucketValue { get; }

        string EnvironmentIndicatorValue { get; }
    }

    public static string BuildBadge => "build" + App.BuildNumber;

    /// <summary>
    /// Dots become underscores, so version 1.4.2 gives "v1_4_2".
    /// </summary>
    public static string VersionBadge => "v" + App.Version.Replace('.', '_');

    public static string ProjectId => Settings.Get("Content.ProjectId");

    public static string GameMainBucketId => Settings.Get("Content.GameBucket");

    public static string GameBucketID => GameMainBucketId;

    public string GameBucketId => SelectEnvironment().GameBucketValue.Id;

    public string GameBucketBadge => SelectEnvironment().GameBucketValue.Badge;

    public string ContentBucketId => SelectEnvironment().ContentBucketValue.Id;

    public string ContentBucketBadge => SelectEnvironment().ContentBucketValue.Badge;

    public string EnvironmentIndicator => SelectEnvironment().EnvironmentIndicatorValue;

    /// <summary>Where addressed content is downloaded from; a bundle's name goes on the end.</summary>
    public string RemoteLoadPath
    {
        get
        {
            // The path parameter stands last and ends in a slash, so that a bundle name added to
            // the string becomes part of its value. Anything placed after it would break that.
            var path = $"{Rcdapi.RcdapiCall.BucketUri(ProjectId, GameBucketId)}release_by_badge/{GameBucketBadge}/entry_by_path/content/?"
                + $"{Rcdapi.RcdapiCall.GetDebugRequestParameters()}&path=/";
            EngineLog.Info("AddressableConfigImpl.RemoteLoadPath: " + path);
            return path;
        }
    }

    /// <summary>
    /// A name that matches none of the listed environments selects production.
    /// </summary>
    public IConfigEnvironment SelectEnvironment() => configEnvironment ??= TestEnvironment.FetchEnvironmentString() switch
    {
        TestEnvironment.DevelopmentEnvironmentName => new DevelopmentConfig(),
        TestEnvironment.ExtTestEnvironmentName => new ExtTestConfig(),
        TestEnvironment.NormalTestEnvironmentName => new TestConfig(),
        TestEnvironment.StagingEnvironmentName => new StagingConfig(),
        _ => new ProductionConfig(),
    };

    public sealed record Bucket(string Id, string Badge);

    /// <summary>
    /// The defaults for an environment: the shared game bucket at this build's badge, and a content
    /// bucket at this version's badge. Subclasses supply the setting key that holds their content
    /// bucket's id.
    /// </summary>
    private abstract class ReleasedConfig(string contentBucketSetting) : IConfigEnvironment
    {
        public virtual Bucket GameBucketValue => new(GameMainBucketId, BuildBadge);

        public virtual Bucket ContentBucketValue => new(Settings.Get(contentBucketSetting), VersionBadge);

        /// <summary>
        /// The first letter of the concrete class's name, such as "D" for DevelopmentConfig or "S"
        /// for StagingConfig; renaming a class can therefore change the indicator.
        /// </summary>
        public string EnvironmentIndicatorValue => GetType().Name[..1];
    }

    /// <summary>
    /// Unlike the other environments, it has its own game bucket and follows the "latest" badge in
    /// both buckets.
    /// </summary>
    private sealed class DevelopmentConfig() : ReleasedConfig("Content.DevelopmentBucket")
    {
        public override Bucket GameBucketValue => new(Settings.Get("Content.DevelopmentGameBucket"), LatestBadge);

        /// <summary>
        /// Keeps the bucket id from the base and swaps only the badge.
        /// </summary>
        public override Bucket ContentBucketValue => base.ContentBucketValue with { Badge = LatestBadge };
    }

    private sealed class ExtTestConfig() : ReleasedConfig("Content.ExtTestBucket");

    private sealed class TestConfig() : ReleasedConfig("Content.TestBucket");

    private sealed class StagingConfig() : ReleasedConfig("Content.StagingBucket");

    private sealed class ProductionConfig() : ReleasedConfig("Content.ProductionBucket");
}
