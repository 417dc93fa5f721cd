using Menu;
using Menu.Store;
using Ormel.UI;
using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class BundleCloseLookJourneys
{
    private const float LeastTextPixels = 12;

    // The close look's idle sway and the end of its zoom curve leave it a hair either side of its size.
    private const float SizeSlack = 0.97f;

    private static readonly (int Width, int Height)[] Shapes = [(540, 960), (540, 1140), (720, 960)];

    // A close look is closer than the shop's row: the bundle's banner comes out no smaller than its slot shows it, and every
    // text on it is drawn at least 12 pixels high, at every shape of window, in both layouts of the Pro Shop.
    [Fact]
    public void A_bundles_close_look_shows_its_banner_at_least_as_large_as_its_slot_with_readable_texts() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.GoToPage(PageType.Store);
        List<string> faults = [];
        foreach (var (width, height) in Shapes)
        {
            Screen.Resize(width, height);
            game.Wait(2.5f);
            var offer = StoreGridManager.Instance!.Slots.First(slot => slot.Item.Type == StoreItemType.Bundle);
            var banner = (UiRect)offer.Slot.GetInChildren<StoreBundleDisplay>()!.Transform;
            game.Service<IMenuOverlayService>().OpenStoreItemOverlay(offer.Item, offer.Slot.UiRect, offer.Slot.GetInChildren<IStoreItemDisplay>());
            Measure(game, banner, () => SceneObject.FindComponent<StoreItemOverlayBundle>()!.SceneObject.GetInChildren<StoreBundleDisplay>()!.SceneObject, faults);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    });

    [Fact]
    public void A_bundles_close_look_in_the_classic_Pro_Shop_is_no_smaller_than_its_slot()
    {
        using var player = new Player();
        foreach (var (key, value) in ClassicStoreSteps.ClassicLayout)
        {
            player.Settings[key] = value;
        }

        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenClassicProShop();
            List<string> faults = [];
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                game.Wait(2.5f);
                var slot = StoreManagerOld.Instance!.Slots.First(each => each.IsBundle);
                var banner = (UiRect)slot.GetInChildren<StoreBundleDisplayOld>()!.Transform;
                slot.DisplayItem(slot.UiRect);
                Measure(game, banner, () => SceneObject.FindComponent<StoreItemOverlayOld>()!.SceneObject.GetInChildren<StoreBundleDisplayOld>()!.SceneObject, faults,
                    () => SceneObject.FindComponent<StoreItemOverlayOld>()!.Window!);
            }

            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });
    }

    /// <summary>
    /// Notes a close look smaller than the banner in its slot, or reaching past its frame when one is given, or a text on it
    /// drawn under 12 pixels, then closes it.
    /// </summary>
    private static void Measure(GameDriver game, UiRect banner, Func<SceneObject> closeLook, List<string> faults, Func<UiRect>? frame = null)
    {
        string shape = $"{Screen.Width}x{Screen.Height}";
        float slotWidth = OnScreen.ScreenBounds(banner).Width;
        game.Wait(1.5f);
        game.Picture($"bundle-close-look-{shape}");
        var copy = closeLook();
        float lookWidth = OnScreen.ScreenBounds((UiRect)copy.Transform).Width;
        if (lookWidth < slotWidth * SizeSlack)
        {
            faults.Add($"{shape}: the close look is {lookWidth:0} px wide, the slot's banner {slotWidth:0} px");
        }

        if (frame is not null && Outside(Corners((UiRect)copy.Transform), OnScreen.ScreenBounds(frame())) is var past and > 0.5f)
        {
            faults.Add($"{shape}: the close look reaches {past:0.0} px past its frame");
        }

        foreach (var label in copy.GetAllInChildren<Label>().Where(label => label.Text.Length > 0 && label.SceneObject.ActiveInHierarchy))
        {
            float least = Pixels(label).DefaultIfEmpty(LeastTextPixels).Min();
            if (least < LeastTextPixels - 0.5f)
            {
                faults.Add($"{shape}: \"{label.Text}\" is drawn {least:0.0} px high");
            }
        }

        game.Escape();
        game.Wait(1);
    }

    /// <summary>The four corners of a rectangle on the screen, turned as it is turned.</summary>
    private static Vec2[] Corners(UiRect rect)
    {
        var (min, max) = (rect.Rect.Min, rect.Rect.Max);
        return [rect.LocalToScreen(min), rect.LocalToScreen(new Vec2(max.X, min.Y)), rect.LocalToScreen(max), rect.LocalToScreen(new Vec2(min.X, max.Y))];
    }

    /// <summary>How far, in pixels, the farthest of the points lies left or right of the bounds.</summary>
    private static float Outside(Vec2[] points, Rect bounds) =>
        points.Max(point => Math.Max(bounds.XMin - point.X, point.X - bounds.XMax));

    /// <summary>How tall each character of a label is drawn on the screen, in pixels.</summary>
    private static IEnumerable<float> Pixels(Label label) =>
        [.. label.TextLayout.Characters.ToArray().Where(character => character.IsVisible).Select(character => character.Size * label.Transform.LossyScale.Y)];
}
