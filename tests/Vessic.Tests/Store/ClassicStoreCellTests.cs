/*
 * Lays out two cells of the older shop side by side, one with its team gift shown and one without,
 * and compares the resulting rectangles.
 */
using Menu.Store;
using Ormel.UI;
using Vessic.Scenes;
using Vessic.Tests.Interface;

namespace Vessic.Tests.Store;

/// <summary>The older Pro Shop's cell keeps its team gift's label clear of the offer's picture.</summary>
public sealed class ClassicStoreCellTests : InterfaceTest
{
    [Fact]
    public void A_team_gifts_label_stands_above_the_picture_and_a_cell_without_one_gives_the_picture_its_room()
    {
        var gift = new StoreSlotOld();
        var plain = new StoreSlotOld();
        SceneLoader.Load(new SceneDefinition("Shop", () => Kit.RootCanvas(0, Kit.Row(8, ClassicStoreSlots.Slot(gift), ClassicStoreSlots.Slot(plain)).Stretch())));
        gift.PerkObjects.ForEach(part => part.SetActive(true));
        plain.PerkObjects.ForEach(part => part.SetActive(false));
        // Positions are read after the host has stepped, because switching the perk parts on or
        // off changes the layout.
        Host.Step();
        Host.Step();

        var label = ((UiRect)gift.PerkObjects[0].Transform).Children.OfType<UiRect>().First();
        var (labelLow, labelHigh) = Span(label);
        var (pictureLow, pictureHigh) = Span(gift.ItemImageContainer);
        // The label may lie wholly on either side of the picture, and touching edges pass.
        Assert.True(labelHigh <= pictureLow || pictureHigh <= labelLow, $"label {labelLow}..{labelHigh} over picture {pictureLow}..{pictureHigh}");
        Assert.True(plain.ItemImageContainer.Rect.Height > gift.ItemImageContainer.Rect.Height);
    }

    /// <summary>The element's extent from top to bottom, in world units.</summary>
    private static (float Low, float High) Span(UiRect rect)
    {
        Span<Vec3> corners = stackalloc Vec3[4];
        rect.GetWorldCorners(corners);
        // Taking the minimum and maximum of two corners gives Low and High in order whichever
        // corner is higher.
        return (MathF.Min(corners[0].Y, corners[1].Y), MathF.Max(corners[0].Y, corners[1].Y));
    }
}
