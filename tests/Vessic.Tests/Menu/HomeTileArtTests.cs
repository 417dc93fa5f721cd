using System.Text.Json;
using Menu.HomeScreenTiles;
using Ormel.Graphics;
using Vessic.Scenes;
using Vessic.Tests.Interface;

namespace Vessic.Tests.Menu;

/// <summary>A tile's picture fills the tile's art area whatever its shape, so a picture of things that must keep theirs is drawn to that area's shape.</summary>
public sealed class HomeTileArtTests : InterfaceTest
{
    [Fact]
    public void Each_bundles_tile_picture_has_the_shape_of_the_tiles_art_area_so_its_packs_are_not_stretched()
    {
        SceneLoader.Load(new SceneDefinition("Home", () => Kit.RootCanvas(0, HomeTiles.Board())));
        Host.Step();
        var area = Live<HomeScreenTile>()[0].Image.UiRect.Rect.Size;
        var bundles = Directory.GetDirectories(Path.Combine(Folders.Content, "services/delivery/store/bundles"));

        Assert.NotEmpty(bundles);
        Assert.All(bundles, folder =>
        {
            using var record = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, Path.GetFileName(folder) + ".json")));
            var image = record.RootElement.GetProperty("HomeScreenTile").GetProperty("Image").GetString();
            var picture = Texture.Decode(File.ReadAllBytes(Path.Combine(folder, "images", image + ".png")))!;
            Assert.InRange((float)picture.Width / picture.Height, area.X / area.Y * 0.95f, area.X / area.Y * 1.05f);
        });
    }
}
