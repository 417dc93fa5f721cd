/*
 * Checks how ConfigurableUIComponent applies a dictionary of named settings to labels, rows and
 * images, and how pictures and emoji are fetched over HTTP. A LoopbackServer supplies the replies,
 * and the headless host is run until a callback reports the outcome. The Load and Emoji helpers
 * turn those callbacks into plain return values, with null standing for a picture that was not
 * obtained.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Ui;
using Trellon.Util;
using Vessic.Scenes;
using Vessic.Tests.Content;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests;

public sealed class RemoteImageTests : IDisposable
{
    /// <summary>
    /// The uneven size of 6 by 4 lets a test recognise this picture once it is loaded.
    /// </summary>
    private static readonly byte[] Png = new Texture(6, 4).EncodePng();

    private readonly HeadlessHost host = new();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        // Overrides are held statically, so the emoji list address set by one test would otherwise
        // reach the next.
        Settings.ClearOverrides();
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_style_changes_only_what_it_names()
    {
        Label label = Label(Theme.Body, "Kept");
        // Names match in any case and 17.9 is cut to 17. The unreadable colour and overflow mode
        // change nothing, nor do they stop the valid entries beside them, and the text is not
        // named, so it stays.
        label.SceneObject.Add<ConfigurableUIComponent>().ApplyConfiguration(new Dictionary<string, object>
        {
            ["TextSize"] = 17.9,
            ["TextAlignment"] = "lowerright",
            ["TextColor"] = "nonsense",
            ["OverflowMode"] = "Sideways",
            ["VerticalOverflow"] = "Truncate",
        });
        Assert.Equal(("Kept", 17f, Anchor.BottomRight, Theme.Body.Color, TextOverflow.Truncate),
            (label.Text, label.FontSize, label.Alignment, label.Color, label.Overflow));
    }

    /// <summary>A server may name a place as a plain anchor or as a rich text's alignment, in any case.</summary>
    [Theory]
    [InlineData("UpperLeft", Anchor.TopLeft)]
    [InlineData("MiddleRight", Anchor.Right)]
    [InlineData("LowerCenter", Anchor.Bottom)]
    [InlineData("Top", Anchor.Top)]
    [InlineData("TopJustified", Anchor.TopLeft)]
    [InlineData("Flush", Anchor.Left)]
    [InlineData("CenterGeoAligned", Anchor.Center)]
    [InlineData("Right", Anchor.Right)]
    [InlineData("bottomgeoaligned", Anchor.Bottom)]
    [InlineData("BaselineRight", Anchor.Right)]
    [InlineData("MidlineLeft", Anchor.Left)]
    [InlineData("Midline", Anchor.Center)]
    [InlineData("CaplineFlush", Anchor.TopLeft)]
    [InlineData("Converted", Anchor.BottomRight)]
    [InlineData("Sideways", Anchor.BottomRight)]
    public void A_text_is_placed_where_its_alignment_names(string name, Anchor placed)
    {
        // Starting at BottomRight makes an unknown name visible, since it must leave this value in
        // place. Baseline and midline names land on the middle row, capline names on the top one,
        // and justified or flush names on the left.
        Label label = Label(Theme.Body, "Placed").Do(label => label.Alignment = Anchor.BottomRight);
        label.SceneObject.Add<ConfigurableUIComponent>().ApplyConfiguration(new Dictionary<string, object> { ["TextAlignment"] = name });
        Assert.Equal(placed, label.Alignment);
    }

    [Fact]
    public void Shadows_and_rows_are_styled_only_where_they_exist_or_a_colour_asks_for_one()
    {
        Label plain = Label(Theme.Body, "Plain");
        Label shaded = Label(Theme.Body, "Shaded").Do(label => label.SceneObject.Add<Shadow>());
        Dictionary<string, object> outline = new()
        {
            ["OutlineColor"] = "#FF000080",
            ["OutlineDistanceX"] = 3,
            ["OutlineUseGraphicAlpha"] = false,
        };
        foreach (Label label in (Label[])[plain, shaded])
        {
            label.SceneObject.Add<ConfigurableUIComponent>().ApplyConfiguration(outline);
        }

        // The same settings go to both labels, but only the one that already had a shadow gains an
        // outline.
        Assert.Empty(plain.GetAll<Shadow>());
        var added = Assert.Single(shaded.GetAll<Outline>());
        // The last two hex digits, 80, are 128 of 255.
        Assert.Equal((new Color(1, 0, 0, 128 / 255f), 3f, false), (added.Color, added.Distance.X, added.UseGraphicAlpha));
        // An Outline also counts as a Shadow, hence the filter. The plain shadow keeps its own
        // alpha setting because the outline keys must not touch it.
        Assert.True(Assert.Single(shaded.GetAll<Shadow>(), effect => effect is not Outline).UseGraphicAlpha);

        RowLayout row = Row(Space.S, Label(Theme.Body, "A").Flex(2), Label(Theme.Body, "B"));
        row.SceneObject.Add<ConfigurableUIComponent>().ApplyConfiguration(new Dictionary<string, object>
        {
            ["ExpandWidth"] = false,
            ["ExpandHeight"] = true,
            ["LeftPadding"] = 7.8,
        });
        Assert.Equal((true, 7f), (row.StretchChildren, row.Padding.Left));
        // Turning ExpandWidth off clears the flex of 2 set on the first label. The second never
        // asked for flex, yet it must have a LayoutElement too.
        Assert.All(row.Transform.Children, child => Assert.Equal(0, child.Get<LayoutElement>()!.Flex));
    }

    /// <summary>
    /// Enum.TryParse would accept the number, the comma-separated list and the leading space, so
    /// reading by member name has to reject them and return the given default, Center.
    /// </summary>
    [Theory]
    [InlineData("right", Anchor.Right)]
    [InlineData("BOTTOMLEFT", Anchor.BottomLeft)]
    [InlineData("5", Anchor.Center)]
    [InlineData("Left, Right", Anchor.Center)]
    [InlineData(" Left", Anchor.Center)]
    [InlineData("Sideways", Anchor.Center)]
    public void A_choice_is_read_only_from_a_members_name(string text, Anchor read) =>
        Assert.Equal(read, ConfigurableUIComponent.GetEnum(new Dictionary<string, object> { ["Place"] = text }, "Place", Anchor.Center));

    [Fact]
    public void The_fallback_shows_while_a_picture_loads_and_stays_when_it_fails_and_the_callback_comes_once_a_call()
    {
        server.Reply("broken.png", "not a picture at all");
        Sprite fallback = new(new Texture(2, 2));
        List<Image?> calls = [];
        Image image = Picture(10, 10);
        var styler = image.SceneObject.Add<ConfigurableUIComponent>();
        styler.FallbackImage = fallback;
        styler.ApplyConfiguration(
            new Dictionary<string, object> { ["ImageURL"] = $"{server.Url}/broken.png", ["DeactivateImage"] = false }, calls.Add);
        // Nothing has been fetched before the host runs, so the fallback is showing and the
        // callback is still to come.
        Assert.Equal((true, fallback, 0), (image.SceneObject.ActiveSelf, image.Sprite, calls.Count));

        host.RunUntil(() => calls.Count > 0);
        // The extra time would expose a second callback from the failed load.
        host.Run(0.2f);
        styler.ApplyConfiguration(new Dictionary<string, object> { ["TextColor"] = "#fff" }, calls.Add);
        // The failed load still hands over its image. The second call names no picture, so its
        // callback receives null.
        Assert.Equal([image, null], calls);
        Assert.Same(fallback, image.Sprite);
    }

    [Fact]
    public void Only_sound_pictures_from_permitted_addresses_are_shown_or_cached()
    {
        string file = Path.Combine(Folders.Data, "private.png");
        // The file holds a valid picture, so it is the address and not the content that gets it
        // refused.
        AtomicFile.WriteAllBytes(file, Png);
        server.Replies["good"] = Png;
        server.Reply("bad.png", "not a picture at all");

        Assert.Equal(new Vec2(6, 4), Load($"{server.Url}/good")?.Size);
        Assert.NotNull(Load("data:image/png;base64," + Convert.ToBase64String(Png)));
        Assert.All([$"{server.Url}/bad.png", "data:image/png;base64,???", "file://" + file, "bare.png"],
            address => Assert.Null(Load(address)));
        // Only bytes that decoded as a picture may reach the cache, or a bad reply would be served
        // again later.
        Assert.True(File.Exists(WWWCache.UrlToCachePath($"{server.Url}/good")));
        Assert.False(File.Exists(WWWCache.UrlToCachePath($"{server.Url}/bad.png")));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_bad_emoji_list_is_not_kept_and_a_picture_is_fetched_once()
    {
        Settings.Set("Emoji.ListUrl", $"{server.Url}/emojis");
        // A network's sign-in page can answer in place of the list. It must not be written to the
        // cache, or the proper reply below would never be read.
        server.Reply("emojis", "<html>Sign in to this network</html>");
        Assert.Null(Emoji());
        Assert.False(File.Exists(Path.Combine(Folders.Data, GithubHelper.CACHE_FOLDER, GithubHelper.CACHE_FILENAME)));

        server.Reply("emojis", $$"""{ "grin": "{{server.Url}}/1f600.png?v8" }""");
        server.Replies["1f600"] = Png;
        Assert.NotNull(Emoji());
        Assert.NotNull(Emoji());
        // The version comes from the query of the picture's address, and the second request is met
        // without asking the server again.
        Assert.Equal(("v8", 1), (GithubHelper.Version, server.Count("1f600")));
    }

    /// <summary>
    /// Runs the loading routine to its callback. A result arrives on failure as well, and then its
    /// Texture is null.
    /// </summary>
    private Texture? Emoji()
    {
        GithubHelper.LoadGithubEmojiResult? result = null;
        Routine.Start(GithubHelper.LoadGithubEmoji(":grin:", loaded => result = loaded));
        host.RunUntil(() => result is not null);
        return result!.Texture;
    }

    /// <summary>
    /// Each call uses a new image with no fallback, so a null sprite means the picture was refused
    /// or failed. The wait ends only because the callback also comes after a failure.
    /// </summary>
    private Sprite? Load(string address)
    {
        Image? shown = null;
        Picture(10, 10).SceneObject.Add<ConfigurableUIComponent>()
            .ApplyConfiguration(new Dictionary<string, object> { ["ImageURL"] = address }, image => shown = image);
        host.RunUntil(() => shown is not null);
        return shown!.Sprite;
    }
}
