namespace Vessic.Scenes;

/// <summary>The free rewards wall.</summary>
public static class AdWallScreen
{
    public static readonly Template<AdWallOverlay> Overlay = new(AdWallOverlay.TemplateName, overlay => Kit.Overlay(overlay, Frame(
        Label(Theme.Heading, "Free Rewards"),
        CloseButton().OnClick(overlay.DismissOverlay),
        Group(Glow(Palette.Go.WithAlpha(0.5f), 200), Picture("art/tiles/free-rewards", 200, 125).At(Anchor.Center)).Height(140),
        Label(Theme.Body, "Films that earn coins, gold and packs will show here. There are none to watch on this device yet.")
            .Wrapped().Align(Anchor.Center),
        Button(Theme.Action, "OK").OnClick(overlay.DismissOverlay))));
}
