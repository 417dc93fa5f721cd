using Menu;
using Ormel.UI;

namespace Notifications;

/// <summary>The links of an answer: to another question, or to a page of the game. An answer never opens a web address.</summary>
public class FAQHyperLink : OpenHyperlinks
{
    private FAQPopulator? faqPopulator;

    public void Initialize(FAQPopulator populator) => faqPopulator = populator;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (this.Require<Label>().FindLink(pointer.Position) is not { } link)
        {
            return;
        }

        var id = FAQPopulator.Normalise(link.Id);
        if (!CheckLinkToFAQEntry(id))
        {
            CheckLinkToGamePage(id);
        }
    }

    public bool CheckLinkToFAQEntry(string id) => faqPopulator.Exists() && faqPopulator!.OpenEntryWithHeader(id);
}
