using static Menu.NavigationDotViewModel;

namespace Vessic.Journeys;

public sealed class BundleCloseLookJourneys
{
    private const float LeastTextPixels = 12;

    // The close look's idle sway and the end of its zoom curve leave it a hair either side of its size.
    private const float SizeSlack = 0.97f;

    // A close look is closer than the shop's row: the bundle's banner comes out no smaller than its slot shows it, and every
    // text on it is drawn at least 12 pixels high, at every shape of window.
    [Fact]
    public void A_bundles_close_look_shows_its_banner_at_least_as_large_as_its_slot_with_readable_texts() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.GoToPage(PageType.Store);
        List<string> faults = [];
        foreach (var (width, height) in new[] { (540, 960), (540, 1140), (720, 960) })
        {
            Screen.Resize(width, height);
            game.Wait(2.5f);
            var offer = StoreGridManager.Instance!.Slots.First(slot => slot.Item.Type == StoreItemType.Bundle);
            var banner = offer.Slot.GetInChildren<StoreBundleDisplay>()!;
            float slotWidth = OnScreen.ScreenBounds((UiRect)banner.Transform).Width;
            game.Service<IMenuOverlayService>().OpenStoreItemOverlay(offer.Item, offer.Slot.UiRect, offer.Slot.GetInChildren<IStoreItemDisplay>());
            game.Wait(1.5f);
            game.Picture($"bundle-close-look-{width}x{height}");
            var copy = SceneObject.FindComponent<StoreItemOverlayBundle>()!.SceneObject.GetInChildren<StoreBundleDisplay>()!.SceneObject;
            float lookWidth = OnScreen.ScreenBounds((UiRect)copy.Transform).Width;
            if (lookWidth < slotWidth * SizeSlack)
            {
                faults.Add($"{width}x{height}: the close look is {lookWidth:0} px wide, the slot's banner {slotWidth:0} px");
            }

            foreach (var label in copy.GetAllInChildren<Label>().Where(label => label.Text.Length > 0 && label.SceneObject.ActiveInHierarchy))
            {
                float least = Pixels(label).DefaultIfEmpty(LeastTextPixels).Min();
                if (least < LeastTextPixels - 0.5f)
                {
                    faults.Add($"{width}x{height}: \"{label.Text}\" is drawn {least:0.0} px high");
                }
            }

            game.Escape();
            game.Wait(1);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    });

    /// <summary>How tall each character of a label is drawn on the screen, in pixels.</summary>
    private static IEnumerable<float> Pixels(Label label) =>
        [.. label.TextLayout.Characters.ToArray().Where(character => character.IsVisible).Select(character => character.Size * label.Transform.LossyScale.Y)];
}
