/*
 * Builds chance rows for the first two rarities of a pack and reads back what they display. The
 * scene is loaded first because the rows are instantiated under its "Rows" column, and the host is
 * stepped before the sprites and texts are read.
 */
using Menu.Store;
using RedaRuzaRavi;
using Vessic.Scenes;
using Vessic.Tests.Interface;

namespace Vessic.Tests.Store;

/// <summary>A pack's close look lists each rarity it may hold with that rarity's level box.</summary>
public sealed class StoreChanceRowTests : InterfaceTest
{
    [Fact]
    public void Each_rarity_row_shows_its_level_box_and_its_chance()
    {
        var pack = VideDizora.Instance.Inventory.GetItems<CardPack>().First(pack => pack.RarityChances.Count > 1);
        List<StoreChanceRow> rows = [];
        SceneLoader.Load(new SceneDefinition("Chances", () => Kit.RootCanvas(0, Kit.Column(4).Stretch().Named("Rows"))));
        var parent = SceneObject.Find("Rows")!.Transform;
        foreach (var entry in pack.RarityChances.Take(2))
        {
            var row = StoreOverlays.ChanceRow.Instantiate(parent);
            row.Show(entry.Rarity, 0.4f);
            rows.Add(row);
        }

        Host.Step();
        Host.Step();

        for (var i = 0; i < rows.Count; i++)
        {
            var rarity = pack.RarityChances[i].Rarity;
            Assert.NotNull(rows[i].LevelBox.Sprite);
            // The chance is passed as a fraction, so 0.4 must read 40%, styled by the rarity's own
            // text style.
            Assert.Equal(rarity.DisplayName + "  <style=" + rarity.TextStyleName + ">40%</style>", rows[i].Text.Text);
        }

        // One box used for both rarities would pass the null check above, but not this.
        Assert.NotSame(rows[0].LevelBox.Sprite, rows[1].LevelBox.Sprite);
    }
}
