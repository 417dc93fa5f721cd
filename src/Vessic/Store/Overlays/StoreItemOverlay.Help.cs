using Notifications;
using Ormel.UI;

namespace Menu.Store;

public partial class StoreItemOverlay
{
    public const string CardPackFAQHeader = "cardpackrewardchances";

    /// <summary>Opens the help's questions over the shop with the pack odds unrolled.</summary>
    public void ShowCardPackFAQ()
    {
        if (PrefabAtlas.Instance.GetFromName(FAQOverlay.TemplateName) is not { } template)
        {
            return;
        }

        var overlay = OverlayManager.CreateOverlay(template, overHud: true).Require<OverlayController>();
        overlay.PromptSlicedBackground(overlay.Transform as UiRect, 1, masks: true);
        overlay.GetInChildren<FAQPopulator>()?.OpenEntryWithHeaderWhenLoaded(CardPackFAQHeader);
    }

    /// <summary>The one line under the picture that says what more there is to see.</summary>
    protected static void SetUpExtraInfo(TextBubbleDisplayer? displayer, string mainText)
    {
        if (displayer?.GetInChildren<TextBubbleLine>(includeInactive: true) is not { } line || displayer.ActiveLines.Contains(line))
        {
            return;
        }

        line.Init(mainText, "");
        displayer.Init([line]);
    }
}
