using Ads;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The wall's retention row: a box for each day whose films were all watched, with the pack the full row earns, its name
/// above and the explanation below, which the information button shows and hides.
/// </summary>
public static class AdWallRetentionRow
{
    public static Box Build(AdwallOverlay overlay)
    {
        var display = overlay.RetentionDisplay = new CheckboxIncentiveDisplay();
        var content = Column(Space.S,
                (display.PrizeName = Label(Theme.Subheading, "Silver Pack").Named("Retention Prize")).Align(Anchor.Left),
                CheckboxIncentiveRow.Build(display, Info(display, overlay)),
                Panel(Theme.Bubble, (overlay.RetentionInfoBubble = Label(Theme.Caption with { Color = Palette.Night }).Wrapped().Named("Retention Explanation")).Align(Anchor.Left)))
            .Named("Retention Scroll");
        return Panel(Theme.Card, CheckboxIncentiveRow.Scrolls(content, display)).Attach(display).Named("Retention Row");
    }

    private static Button Info(CheckboxIncentiveDisplay display, AdwallOverlay overlay)
    {
        var info = IconButton(Theme.Card, "InformationOutline", 32).Named("Retention Info Button").OnClick(() => ToggleBubble(overlay));
        display.InfoButton = info.SceneObject;
        return info;
    }

    private static void ToggleBubble(AdwallOverlay overlay)
    {
        var bubble = overlay.RetentionInfoBubble.Transform.Parent!.SceneObject;
        bubble.SetActive(!bubble.ActiveSelf);
    }
}
