/*
 * Runs the delivery code for remote text, data files, configuration, bundles and addressed assets
 * against a loopback web server, together with the asset, sprite and translation helpers. A
 * network test first sets the server's replies, directly or through Publish and OfferBundle, then
 * makes a request and steps the host until the answer arrives. It then checks the result and often
 * how many requests the server counted, which tells a shared or cached answer from a second fetch.
 * The constructor changes static settings and a shared manager, so Dispose clears the setting
 * overrides before closing the server and the host.
 */
using System.Collections;
using System.Security.Cryptography;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Localization;
using Trellon.Util;
using Vessic.Scenes;

namespace Vessic.Tests.Content;

public sealed class ContentDeliveryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();

    public ContentDeliveryTests()
    {
        GameContent.Install();
        // The port is picked at run time, so the address has to be put in as an override before a
        // test builds its delivery objects.
        Settings.Set("Services.Url", _server.Url);
        RemoteBundleManager.Instance.DefaultBucket = "game";
    }

    public void Dispose()
    {
        Settings.ClearOverrides();
        _server.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_file_is_fetched_once_for_all_who_ask_and_again_only_when_its_hash_changes()
    {
        // The first two requests are made before either is awaited, so they overlap, while the
        // third starts after both have ended. One count for "/file" therefore covers both joining
        // a running fetch and reusing a finished one.
        var delivery = Delivery();
        Publish("first");
        var (one, two) = (delivery.RequestContentText("a/b.json"), delivery.RequestContentText("a/b.json"));
        Assert.Equal(("first", "first"), (_host.Await(one).Result, _host.Await(two).Result));
        Assert.Equal("first", _host.Await(delivery.RequestContentText("a/b.json")).Result);
        Assert.Equal(1, _server.Count("/file"));

        // The new text changes the hash in the entry while path and link stay the same, so only
        // the hash can tell the delivery that its copy is stale.
        Publish("second");
        Assert.Equal("second", _host.Await(delivery.RequestContentText("a/b.json")).Result);

        delivery.CleanCache("a/", -1);
        Assert.False(Directory.Exists(Path.Combine(Folders.Data, "OrmelContentDeliveryCache", "a")));
    }

    /// <summary>
    /// The first row has an entry whose link is served, but a path that climbs out of its folder.
    /// The others have a plain path and a reply that is not JSON, is empty, or links to a file
    /// address instead of a web one.
    /// </summary>
    [Theory]
    [InlineData("../preferences.json", """{ "content_link": "SERVER/file" }""")]
    [InlineData("a", "<html>")]
    [InlineData("a", "")]
    [InlineData("a", """{ "content_link": "file:///etc/hostname" }""")]
    public void A_bad_path_or_reply_ends_in_an_error(string path, string entry)
    {
        _server.Reply("/file", "text");
        // Attribute arguments must be constants, so the rows write SERVER where the address chosen
        // at run time belongs.
        _server.Reply("entry_by_path", entry.Replace("SERVER", _server.Url));

        Assert.NotNull(_host.Await(Delivery().RequestContentText(path)).Error);
    }

    [Fact]
    public void An_empty_data_file_ends_in_an_error_and_is_asked_for_again()
    {
        // The same loader is used for both loads: had it remembered the failure, the second load
        // could not return the price 3.
        var loader = new RCDDataLoader<Offer>(Delivery(), "offers/");
        Publish("");
        Assert.NotNull(_host.Await(loader.Load("x")).Error);

        Publish("""{ "Price": 3 }""");
        Assert.Equal(3, _host.Await(loader.Load("x")).Data!.Price);
    }

    [Fact]
    public void Data_asked_for_twice_at_once_is_fetched_once_and_a_bad_file_says_so()
    {
        var seen = new List<int>();
        var loader = new RCDDataLoader<Offer>(Delivery(), "offers/", offer => seen.Add(offer.Price));
        Publish("""{ "Price": 3 }""");
        // Both loads start before the host is stepped, so the second finds the first still under
        // way.
        var (one, two) = (loader.Load("x"), loader.Load("x"));

        // The requesters get the very same object, not equal copies, so a change made by one would
        // be seen by the others. Three loads of "x" thus lead to one fetch and one run of the
        // callback.
        Assert.Same(_host.Await(one).Data, _host.Await(two).Data);
        Assert.Same(_host.Await(one).Data, _host.Await(loader.Load("x")).Data);
        Assert.Equal([3], seen);
        Assert.Equal(1, _server.Count("/file"));

        // The server gives the same file for whatever path is asked, so "y" gets the broken text
        // while "x" stays loaded from before. A file that fails to parse must not add its ID to
        // the loaded ones.
        Publish("{ bad");
        Assert.StartsWith("Error parsing RCD Object", _host.Await(loader.Load("y")).Error);
        Assert.Equal(["x"], loader.GetLoadedIDs());
    }

    [Fact]
    public void Requesters_of_one_fetch_are_answered_in_the_order_they_asked_and_a_failure_reaches_them_all()
    {
        var order = new List<string>();
        var loader = new RCDDataLoader<Offer>(Delivery(), "offers/", _ => order.Add("each"));
        Publish("""{ "Price": 3 }""");
        var (first, second) = (loader.Load("x"), loader.Load("x"));
        // The continuations are attached in reverse, so the expected order can only come from the
        // order in which the tasks complete. ExecuteSynchronously runs each on the completing
        // thread; queued to the pool, they could run in either order and write to the list at the
        // same time.
        second.ContinueWith(_ => order.Add("second"), TaskContinuationOptions.ExecuteSynchronously);
        first.ContinueWith(_ => order.Add("first"), TaskContinuationOptions.ExecuteSynchronously);
        _host.Await(second);
        Assert.Equal(["each", "first", "second"], order);

        // The entry reply is now not JSON, so the shared fetch for "y" fails and both requesters
        // must get the same reason and no data.
        _server.Reply("entry_by_path", "<html>");
        var (one, two) = (loader.Load("y"), loader.Load("y"));
        var reasons = (_host.Await(one).Error, _host.Await(two).Error);
        Assert.NotNull(reasons.Item1);
        Assert.Equal(reasons.Item1, reasons.Item2);
        Assert.Equal((null, null), (_host.Await(one).Data, _host.Await(two).Data));

        // The failed fetch already added to the count, so it is read first and only the difference
        // is checked. Exactly one more request shows that the failure was not kept and that a load
        // does not retry by itself.
        var asked = _server.Count("entry_by_path");
        _host.Await(loader.Load("y"));
        Assert.Equal(asked + 1, _server.Count("entry_by_path"));
        Assert.Equal(["x"], loader.GetLoadedIDs());
    }

    [Fact]
    public void The_configuration_document_is_fetched_once_and_a_bad_one_leaves_the_defaults()
    {
        // This is valid JSON but an array, not an object with keys, so Get("x", 7) must fall back
        // to 7, whereas the good document yields 3.
        _server.Reply("/config", "[1, 2]");
        _server.Reply("/good", """{ "x": 3 }""");
        var (bad, good) = (Downloader("/config"), Downloader("/good"));
        var heard = new List<string>();
        NotificationCenter.DefaultCenter.AddObserver(_ => heard.Add("applied"), TrellonConfigDownloader.HalvexConfigFetchAttemptCompletedNotification);

        bad.FetchConfigOrTimeout(() => heard.Add("first"));
        bad.FetchConfigOrTimeout(() => heard.Add("second"));
        good.FetchConfigOrTimeout(null);
        _host.RunUntil(() => bad.ConfigFetched && good.ConfigFetched, limit: 5);
        // The host is not stepped after this call, so "late" can only be in the list if the
        // callback runs at once when the fetch is already over.
        bad.FetchConfigOrTimeout(() => heard.Add("late"));

        // The callbacks of the bad downloader run before its notification, and the notification is
        // sent for the bad document as well. The good one was given no callback, so it adds only
        // "applied".
        Assert.Equal(["first", "second", "applied", "applied", "late"], heard);
        Assert.Equal((1, 7, 3), (_server.Count("/config"), bad.Get("x", 7), good.Get("x", 7)));
    }

    [Fact]
    public void Listeners_share_one_bundle_download_whose_token_and_file_are_kept()
    {
        OfferBundle(LoopbackServer.Bundle("news.txt", "Hello"));
        GetContentSimpleDelegate[] listeners = [new(), new()];
        var news = new RemoteContentIdentifier(null, "news");
        // Both listeners ask before the host is stepped, so one token request and one bundle
        // download have to serve them both.
        Array.ForEach(listeners, each => RemoteBundleManager.Instance.GetContentAsync(news, each));
        _host.RunUntil(() => listeners.All(each => each.DownloadedBundle is not null));
        Assert.Equal("Hello", PrefabLoader.LoadObject<TextAsset>("inbox/news")!.Text);

        // A fresh manager has none of the first one's memory, as after a restart. The counts
        // staying at one show that token and bundle come from what was kept outside the instance.
        var nextRun = new RemoteBundleManager { DefaultBucket = "game" };
        var later = new GetContentSimpleDelegate();
        nextRun.GetContentAsync(news, later);
        _host.RunUntil(() => later.DownloadedBundle is not null);
        Assert.Equal((1, 1), (_server.Count("/content"), _server.Count("/bundle")));
    }

    /// <summary>
    /// Row by row: the server's own error is passed on, a missing URL and one that is not a web
    /// address get the same message, unreadable JSON is quoted, and a served bundle is refused when
    /// paired with a CRC of 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "error": "Gone" }""", "Gone")]
    [InlineData("{}", "No URL returned")]
    [InlineData("""{ "contentURL": "file:///etc" }""", "No URL returned")]
    [InlineData("oops", "Invalid JSON: oops")]
    [InlineData("""{ "contentURL": "SERVER/bundle", "contentCRC": 1 }""", "Response did not contain a valid asset bundle")]
    public void A_failed_bundle_request_tells_its_listener_why(string token, string error)
    {
        OfferBundle(LoopbackServer.Bundle("a.txt", "A"));
        // This replaces only the token reply. The bundle stays available, so what the listener
        // hears depends on the token alone.
        _server.Reply("/content", token.Replace("SERVER", _server.Url));
        var listener = new GetContentSimpleDelegate();

        RemoteBundleManager.Instance.GetContentAsync(new RemoteContentIdentifier(null, "a"), listener);
        _host.RunUntil(() => listener.Error is not null);

        Assert.Equal(error, listener.Error);
    }

    [Fact]
    public void Levels_whose_sizes_are_unknown_are_all_downloaded()
    {
        // The server matches on "/content" whatever level is named, so "One" and "Two" are both
        // given this same bundle.
        OfferBundle(LoopbackServer.Bundle("One.scene", GameContent.FirstScene));
        var levels = new Levels();
        // Never still returns a download object, because the level is missing; it only stays at
        // NotDownloading.
        Assert.Equal(LevelDownloadStatus.NotDownloading, levels.EnsureLevelReady("One", LevelDownloadAllowance.Never)!.Status);

        var download = levels.EnsureLevelsReady(null, ["One", "Two"], LevelDownloadAllowance.Always)!;
        _host.RunUntil(() => download.Status == LevelDownloadStatus.Success);

        Assert.Null(download.GetCurrentRCI());
        Assert.True(levels.IsLevelReady("One"));
    }

    [Fact]
    public void An_addressed_download_obeys_its_allowance_retries_and_then_serves_its_assets()
    {
        var bundle = LoopbackServer.Bundle("Map.txt", "North");
        AddressablesConfig.Initialize(new AddressableConfigImpl());
        // The catalogue knows the bundle, but the server has no reply for it yet, so a first
        // attempt meets a 404.
        AddressCatalogue.Remote.Add(new RemoteBundle { Name = "maps", Hash = "1", Size = bundle.Length, Addresses = ["Map"] });
        var refused = AddressableDownloadManager.EnsureAssetsReady(["Map"], LevelDownloadAllowance.Never)!;
        _host.RunUntil(() => refused.Status == LevelDownloadStatus.NotDownloading);

        var download = AddressableDownloadManager.EnsureAssetsReady(["Map"], LevelDownloadAllowance.Always)!;
        // The host runs on before the bundle is served, to let the first attempt fail. The count
        // of two below is that failure plus the retry that succeeds, which also shows that the
        // refused download sent nothing.
        _host.Run(1);
        _server.Replies["path=/maps"] = bundle;
        _host.RunUntil(() => download.Status == LevelDownloadStatus.Success);

        Assert.Equal(2, _server.Count("path=/maps"));
        Assert.Equal("North", Assets.Require<TextAsset>("Map").Text);
        Assert.Equal((bundle.Length, 0L, true), (download.TotalDownloadSize, download.CurrentDownloadSize, download.IsDone));
        // With nothing left to fetch the result is null, even under Never, so callers must take
        // null to mean ready.
        Assert.Null(AddressableDownloadManager.EnsureAssetsReady(["Map"], LevelDownloadAllowance.Never));
    }

    [Fact]
    public void A_download_cancelled_while_it_waits_to_retry_tries_no_more_and_tells_none_of_those_who_share_it()
    {
        var bundle = LoopbackServer.Bundle("Lake.txt", "Still");
        AddressablesConfig.Initialize(new AddressableConfigImpl());
        AddressCatalogue.Remote.Add(new RemoteBundle { Name = "lakes", Hash = "1", Size = bundle.Length, Addresses = ["Lake"] });
        var (sized, ended) = (0, 0);
        // The null and empty addresses are there to show that they neither fail the request nor
        // keep a later equal one from sharing it.
        var download = AddressableDownloadManager.EnsureAssetsReady(["Lake", null, ""], LevelDownloadAllowance.Always, () => ended++, () => sized++)!;
        _host.RunUntil(() => _server.Count("path=/lakes") == 1);
        // This call has another allowance and callbacks of its own, yet joins the running
        // download. Each caller's size callback runs, hence two in sized.
        var shared = AddressableDownloadManager.EnsureAssetsReady(["Lake", null, ""], LevelDownloadAllowance.WifiOnly, () => ended++, () => sized++);
        _host.Run(1);
        Assert.Same(download, shared);
        Assert.Equal(LevelDownloadStatus.Downloading, download.Status);

        download.Cancel();
        // The bundle is served only after the cancel, so a retry still pending would now succeed,
        // raising both the request count and ended during the long run that follows.
        _server.Replies["path=/lakes"] = bundle;
        _host.Run(20);

        Assert.Equal((1, 2, 0, LevelDownloadStatus.Canceled), (_server.Count("path=/lakes"), sized, ended, download.Status));
        Assert.NotSame(download, AddressableDownloadManager.EnsureAssetsReady(["Lake", null, ""], LevelDownloadAllowance.Always));
    }

    [Fact]
    public void A_synchronous_load_during_an_asynchronous_one_gets_the_asset()
    {
        TextAsset? late = null;
        // The host is not stepped between the two loads, so the synchronous one comes while the
        // first is pending. It must return the asset itself and still leave the first callback to
        // be run.
        PrefabLoader.LoadObject<TextAsset>("staticconfig.plist", loaded => late = loaded);

        Assert.NotNull(PrefabLoader.LoadObject<TextAsset>("staticconfig.plist"));
        _host.RunUntil(() => late is not null);
    }

    [Fact]
    public void A_task_that_throws_answers_its_requesters_and_can_be_run_again()
    {
        var (performer, answers) = (new Failing(), 0);
        // The second round uses the same performer, so it gets stuck here if the exception left
        // the task marked as running. Answers must reach 2 and then 4.
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            Routine.Start(performer.PerformTask(1, _ => answers++));
            Routine.Start(performer.PerformTask(1, _ => answers++));
            _host.RunUntil(() => answers == 2 * attempt);
        }
    }

    [Fact]
    public void A_newer_sprite_load_cancels_the_older_and_handles_go_with_the_object()
    {
        var image = new SceneObject("Image", new UiRect()).Add<Image>();
        var cancelled = 0;
        AddressableLoaderHelper.LoadSprite("icon/Flag", image, cancelCallback: () => cancelled++);
        AddressableLoaderHelper.LoadSprite("icon/Star", image, cancelCallback: () => cancelled++);
        _host.StepFrames(2);
        // Only the flag load is cancelled, and its handle must be gone too: the one still open
        // belongs to the star.
        Assert.Equal((1, 1), (cancelled, Assets.OpenHandleCount));
        Assert.Same(Assets.Load<Sprite>("icon/Star"), image.Sprite);

        image.SceneObject.DestroyNow();
        Assert.Equal(0, Assets.OpenHandleCount);
    }

    [Fact]
    public void A_sprite_the_image_holds_is_not_loaded_again_and_one_held_elsewhere_takes_the_place_of_its_loads()
    {
        var image = new SceneObject("Image", new UiRect()).Add<Image>();
        // The reference is made up front, so that converting the string is not counted in the
        // allocation measured below.
        AssetRef<Sprite> flag = "icon/Flag";
        AddressableLoaderHelper.LoadSprite(flag, image);
        _host.StepFrames(2);
        var own = image.Get<AddressableComponentReleaser>()!.Handle;

        // The counter covers the current thread only, so work on the pool cannot disturb it. Zero
        // bytes shows that asking again for the sprite already held returns without setting up a
        // load.
        var before = GC.GetAllocatedBytesForCurrentThread();
        AddressableLoaderHelper.LoadSprite(flag, image);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        _host.StepFrames(2);
        Assert.Equal((0, 1), (allocated, Assets.OpenHandleCount));
        Assert.Same(own, image.Get<AddressableComponentReleaser>()!.Handle);

        var held = Assets.LoadAsync<Sprite>("icon/Star");
        var cancelled = 0;
        AddressableLoaderHelper.LoadSprite("icon/Flag", image, cancelCallback: () => cancelled++);
        // These frames also let the test's own star load finish, as its Result is handed over
        // below.
        _host.StepFrames(2);
        AddressableLoaderHelper.LoadSprite("icon/Flag", image, cancelCallback: () => cancelled++);
        AddressableLoaderHelper.ShowHeldSprite(image, held.Result!);
        _host.StepFrames(2);
        // The one open handle is the test's own. The image shows the star without owning a handle,
        // so its releaser is empty and the test has to release the star itself.
        Assert.Equal((1, 1), (cancelled, Assets.OpenHandleCount));
        Assert.Same(held.Result, image.Sprite);
        Assert.Null(image.Get<AddressableComponentReleaser>()!.Handle);
        held.Release();
    }

    [Fact]
    public void A_resource_stays_loaded_until_the_last_waiting_callback_has_run()
    {
        var loader = new ItemResourceLoader();
        List<Sprite?> seen = [];
        for (var i = 0; i < 2; i++)
        {
            loader.LoadResource<Sprite>("icon/Flag", _ =>
            {
                // Each callback gives up its own claim and then looks the sprite up. It must still
                // be found, even in the last callback, and be dropped only after that one returns.
                loader.Release("icon/Flag");
                seen.Add(loader.GetResource<Sprite>("icon/Flag"));
            });
        }

        _host.RunUntil(() => seen.Count == 2);
        Assert.DoesNotContain(null, seen);
        Assert.Null(loader.GetResource<Sprite>("icon/Flag"));
    }

    [Theory]
    [InlineData("fr", "en", "Vodi Quallop")]
    [InlineData("ia", "ia", "Odivay Uallopqay")]
    public void A_language_without_tables_is_english_and_the_test_language_is_pig_latin(string asked, string used, string text)
    {
        // The language is static state, so tables and choice are read anew before the test sets
        // its own.
        Translations.Reload();
        Translations.SetLanguage(asked);

        Assert.Equal((used, text), (Translations.CurrentLanguage, Translations.Str("GameName")));
        // Tags, placeholders, the lone "a" and the vowelless "rhythm" stay as they are. "apple"
        // starts with a vowel and only gains "way", while "GO" moves its G to the end and keeps
        // its capitals, giving "OGAY".
        Assert.Equal("<b>OGAY</b> appleway {0} a rhythm", Translations.PigLatin("<b>GO</b> apple {0} a rhythm"));
    }

    private static OrmelContentDelivery Delivery() => new(new RemoteContentDelivery());

    private TrellonConfigDownloader Downloader(string path) => new() { ConfigURL = _server.Url + path };

    /// <summary>
    /// Serves the text as the file behind every content path. The hash is taken from the bytes as
    /// stored, so entry and file agree, and a new text gives a new hash.
    /// </summary>
    private void Publish(string text)
    {
        _server.Reply("/file", text);
#pragma warning disable CA5351 // the checksum of the delivery format
        var hash = Convert.ToHexStringLower(MD5.HashData(_server.Replies["/file"]));
#pragma warning restore CA5351
        _server.Reply("entry_by_path", $$"""{ "content_hash": "{{hash}}", "content_link": "{{_server.Url}}/file" }""");
    }

    /// <summary>
    /// Offers the bytes as the bundle for every content name, with a token whose CRC is computed
    /// from those same bytes so that the download is accepted.
    /// </summary>
    private void OfferBundle(byte[] bundle)
    {
        _server.Replies["/bundle"] = bundle;
        _server.Reply("/content", $$"""{ "contentURL": "{{_server.Url}}/bundle", "contentVersion": 2, "contentCRC": {{Crc32.Of(bundle)}} }""");
    }

    /// <summary>Filled from the delivered JSON.</summary>
    public sealed class Offer
    {
        public int Price;
    }

    private sealed class Failing : MultiCallbackTaskPerformer<int, string>
    {
        protected override IEnumerator DoPerformTask(int task, ResultCallback loadedCallback)
        {
            // Waiting a frame before throwing keeps the task running while the second requester
            // joins; thrown at once, the exception could come before there was anything to share.
            yield return null;
            throw new IOException();
        }
    }

    /// <summary>
    /// Uses a level's name as its asset, bundle and content name alike, so "One" is ready once a
    /// bundle holding One.scene has arrived. No level counts as local, which forces the download.
    /// </summary>
    private sealed class Levels : LevelDownloadManager<string>
    {
        protected override bool LevelsAreScenes => true;

        protected override bool IsLocal(string level) => false;

        protected override string LevelIdentifyingAsset(string level) => level;

        protected override string BundleName(string level) => level;

        protected override string ContentName(string level) => level;
    }
}
