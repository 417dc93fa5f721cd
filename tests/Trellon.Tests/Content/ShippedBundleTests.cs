/*
 * Tests AssetBundleLoader against a small set of bundles written to a temporary folder. The
 * constructor points the static Folders.Content at that folder and writes a manifest and the
 * bundle files; Dispose puts the old path back. Loads are coroutines, so Run starts one and drives
 * the host until it is done.
 */
using System.Collections;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.Content;

public sealed class ShippedBundleTests : HostedTest
{
    /// <summary>
    /// Each entry serves a case: "manual/broken" depends on a bundle that is not listed,
    /// "manual/tips.100" is a scaled variant, and "local/later" lies outside the folder being
    /// loaded.
    /// </summary>
    private const string Manifest = """
        { "Bundles": {
            "shared": { "Hash": "1" },
            "manual/news": { "Hash": "2", "Dependencies": ["shared"] },
            "manual/broken": { "Hash": "3", "Dependencies": ["missing"] },
            "manual/tips.100": { "Hash": "4", "IsVariant": true },
            "local/later": { "Hash": "5" } } }
        """;

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the path from before the
    /// switch.
    /// </summary>
    private readonly string shippedContent = Folders.Content;
    private readonly DirectoryInfo content = Directory.CreateTempSubdirectory("bundles-");

    public ShippedBundleTests()
    {
        Folders.Content = content.FullName;
        Write("Bundles0/AssetBundleManifest.json", Manifest);
        Write("shared/colours.txt", "green");
        Write("manual/news/news.txt", "Hello");
        Write("manual/broken/broken.txt", "never");
        Write("manual/tips.100/tip.txt", "Swing");
    }

    public override void Dispose()
    {
        // The path is static and outlives this test, so it is restored before the temporary folder
        // goes.
        Folders.Content = shippedContent;
        content.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void TheManualFolderLoadsWithItsDependenciesAndScaledVariants()
    {
        List<string> named = [];
        Run(AssetBundleLoader.LoadAssetBundleFolder("manual", named.Add, null));

        // Names are reported without the variant's ".100", and "manual/broken" is reported even
        // though it fails to load.
        Assert.Equal(["manual/tips", "manual/news", "manual/broken"], named);
        Assert.True(AssetBundleLoader.IsAssetBundleLoaded("shared"));
        Assert.NotNull(AssetBundleLoader.GetScaledAssetBundle("manual/tips"));
        Assert.False(AssetBundleLoader.IsAssetBundleLoaded("manual/broken"));
        Assert.False(AssetBundleLoader.IsAssetBundleLoaded("local/later"));
        Assert.Equal("Hello", PrefabLoader.LoadObject<TextAsset>("news.txt")?.Text);
        // The missing dependency is the one error logged; the bundle that needed it adds none.
        Assert.StartsWith("Failed to load asset bundle \"missing\" with error ", Assert.Single(Errors));
    }

    [Fact]
    public void TwoLoadsOfOneBundleShareItAndALoadedOneComesAtOnce()
    {
        List<AssetBundle?> received = [];
        // Both routines start before the host is driven, so the second request need not wait for
        // the first to finish. The third comes after the bundle is loaded.
        var (one, two) = (Routine.Start(Load(received)), Routine.Start(Load(received)));
        Host.RunUntil(() => one.IsDone && two.IsDone);
        Run(Load(received));

        Assert.Equal(3, received.Count);
        Assert.All(received, bundle => Assert.Same(received[0], bundle));
        Assert.Equal(AssetBundleLoader.GetAssetBundleHash("manual/news"), new BundleHash(2));
        Assert.False(AssetBundleLoader.GetAssetBundleHash("unlisted").IsValid);
        Assert.Empty(Errors);

        static IEnumerator Load(List<AssetBundle?> received) => AssetBundleLoader.LoadAssetBundle("manual/news", null, received.Add);
    }

    private void Run(IEnumerator routine)
    {
        var running = Routine.Start(routine);
        Host.RunUntil(() => running.IsDone);
    }

    private void Write(string path, string text)
    {
        var file = Path.Combine(content.FullName, "Bundles", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
