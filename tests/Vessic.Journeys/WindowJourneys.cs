using Menu;
using Ormel.Graphics;
using Ormel.UI;
using Vessic.Scenes;

namespace Vessic.Journeys;

public class WindowJourneys
{
    /// <summary>Pictures the host hands the game: portrait, 3:4, a tall window at full size, and a wide window less its bars.</summary>
    private static readonly (int Width, int Height)[] Pictures = [(720, 960), (1080, 1920), (540, 720), (540, 960)];

    [Fact]
    public void The_home_page_and_the_board_fit_every_window_and_come_back_from_minimising() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        FitsEveryWindow(game, "Avatar Button", "Shade Button", "Versus Button", "Solo Button", "Previous Page", "Next Page");

        var board = game.OpenBoard();
        FitsEveryWindow(game, "Close Button", "Tile Title", "Goal Text", "Tile Button");
        Assert.True(Within(game.WaitFor("Board Field").Rect(), board.SelectedDisplayTile!.Rect.ScreenCenter));

        var overlay = game.WaitFor<GameBoardOverlay>();
        game.Tap("Close Button");
        game.WaitUntil(() => overlay.HasBeenDismissed);
        game.Tap("Solo Button");
        game.WaitFor<GameBoardOverlay>();
    });

    /// <summary>
    /// A texture that the device alone keeps once it has drawn it, as the atlas's pages are, still shows and reads back what
    /// was written before it was first drawn and what was written after.
    /// </summary>
    [Fact]
    public void A_texture_kept_by_the_device_reads_back_what_was_written_before_and_after_it_was_drawn() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Window?.Drawing = true;
        var page = new Texture(64, 32) { KeepsPixels = false };
        page.SetPixel(3, 30, Color.Red);
        Kit.RootCanvas(SortOrders.MenuOverHud, Kit.Element("Picture", new RawImage { Texture = page }).Size(64, 32).At(Anchor.Center));
        game.Step(2);
        Assert.Equal(App.IsHeadless, page.HoldsPixels);

        page.SetPixel(60, 1, Color.Blue);
        game.Step(2);
        Assert.Equal(App.IsHeadless, page.HoldsPixels);
        Assert.Equal((Color.Red, Color.Blue, Color.Clear), (page.GetPixel(3, 30), page.GetPixel(60, 1), page.GetPixel(30, 15)));
    });

    /// <summary>
    /// In the window, the interface's first atlas page, which the window made blank as it opened, and which is first sent here
    /// since the journeys draw only from the home page on: the art placed on it reads back, and it is clear where nothing was.
    /// </summary>
    [Fact]
    public void An_atlas_page_made_blank_ahead_reads_back_the_art_placed_on_it_and_is_clear_elsewhere() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Window?.Drawing = true;
        var art = Art.FromSvg("red square", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 24 24"><path d="M0 0H24V24H0Z" fill="#f00"/></svg>""");
        Kit.RootCanvas(SortOrders.MenuOverHud, Kit.Element("Red Square", new Image { Sprite = art }).Size(24, 24).At(Anchor.Center));
        game.Step(2);

        Texture page = art.Texture;
        Rect placed = art.Rect;
        Color middle = page.GetPixel((int)(placed.X + placed.Width / 2), (int)(placed.Y + placed.Height / 2));
        Assert.Equal(Rendering.AtlasPageSize, page.Width);
        Assert.Equal((Color.Red, Color.Clear), (middle, page.GetPixel(page.Width - 1, page.Height - 1)));
    });

    /// <summary>
    /// A picture read from a file is kept by the device alone once drawn, in a window, and still gives back the picture read,
    /// as a tile does when it keeps the picture it showed.
    /// </summary>
    [Fact]
    public void A_picture_read_from_a_file_is_left_to_the_device_and_gives_back_what_was_read() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.Window?.Drawing = true;
        var file = Texture.Generate(48, 24, static (u, v) => new Color(u, v, 0.5f)).EncodePng();
        var picture = Texture.Decode(file)!;
        Kit.RootCanvas(SortOrders.MenuOverHud, Kit.Element("Picture", new RawImage { Texture = picture }).Size(48, 24).At(Anchor.Center));
        game.Step(2);
        Assert.Equal(App.IsHeadless, picture.HoldsPixels);

        var readAgain = Texture.Decode(picture.EncodePng())!;
        Assert.Equal(Texture.Decode(file)!.Pixels.ToArray(), readAgain.Pixels.ToArray());
    });

    /// <summary>At each size, and again after a spell minimised, the things named lie on the screen and apart, and buttons can be tapped.</summary>
    private static void FitsEveryWindow(GameDriver game, params string[] names)
    {
        foreach (var (width, height) in Pictures)
        {
            Screen.Resize(width, height);
            game.Wait(1);
            AssertLaidOut(game, names, $"{width}x{height}");
            game.Leave(TimeSpan.FromMinutes(10));
            game.Wait(0.5f);
            AssertLaidOut(game, names, $"{width}x{height} after minimising");
        }
    }

    private static void AssertLaidOut(GameDriver game, string[] names, string window)
    {
        var screen = new Rect(-0.5f, -0.5f, Screen.Width + 1, Screen.Height + 1);
        var boxes = names.Select(name => Bounds(game.WaitFor(name).Rect())).ToArray();
        for (int i = 0; i < names.Length; i++)
        {
            Assert.True(screen.Contains(boxes[i].min) && screen.Contains(boxes[i].max), $"{names[i]} leaves the screen at {window}");
            Assert.True(!names[i].EndsWith("Button", StringComparison.Ordinal) || game.CanTap(names[i]), $"{names[i]} cannot be tapped at {window}");
            for (int j = i + 1; j < names.Length; j++)
            {
                Assert.False(Overlap(boxes[i], boxes[j]), $"{names[i]} overlaps {names[j]} at {window}");
            }
        }
    }

    private static (Vec2 min, Vec2 max) Bounds(UiRect rect)
    {
        Span<Vec3> corners = stackalloc Vec3[4];
        rect.GetWorldCorners(corners);
        var min = new Vec2(float.MaxValue, float.MaxValue);
        var max = new Vec2(float.MinValue, float.MinValue);
        foreach (Vec3 corner in corners)
        {
            min = Vec2.Min(min, new Vec2(corner.X, corner.Y));
            max = Vec2.Max(max, new Vec2(corner.X, corner.Y));
        }

        return (min, max);
    }

    private static bool Overlap((Vec2 min, Vec2 max) a, (Vec2 min, Vec2 max) b) =>
        a.min.X < b.max.X - 0.5f && b.min.X < a.max.X - 0.5f && a.min.Y < b.max.Y - 0.5f && b.min.Y < a.max.Y - 0.5f;

    private static bool Within(UiRect rect, Vec2 point)
    {
        var (min, max) = Bounds(rect);
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }
}
