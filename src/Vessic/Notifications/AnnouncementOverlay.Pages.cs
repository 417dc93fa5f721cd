/*
 * Builds the page that was asked for and unlocks the overlay once it is in. UpdateTargetPage takes
 * over the requested index and fills the text, then AnimateIn clears the last page's picture and
 * hands over to ShowPicture or ShowCards. The first page is unlocked by ShowIndicator, a later one
 * by its picture at once or by its last card's pop.
 */
using Cards;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Notifications;

/// <summary>How a page comes in: its text revealed, its cards popped in one after the other, or its picture faded in.</summary>
public partial class AnnouncementOverlay
{
    private const float FirstPageTextDelay = 0.5f;
    private const float FirstCardDelay = 0.1f;
    private const float SecondCardDelay = 0.3f;
    private const float IndicatorDelay = 1;

    /// <summary>Shows the page asked for; the intro and the fade-outs call it as they end.</summary>
    public void UpdateTargetPage()
    {
        // Only a page change in progress may pass, so a stray call while a page stands still does
        // not replay it.
        if (!transitioningBetweenPages || data is null || PageCount == 0)
        {
            return;
        }

        // From here the shown and the requested index agree again, which the timeout in OnUpdate
        // waits for.
        targetPage = nextPage;
        PageIndicatorText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture, "<b>{0}</b>  <size=60><voffset=3>of</voffset></size>  <b>{1}</b>", targetPage + 1, PageCount);
        NavArrowLeft.SetActive(targetPage > 0);
        NavArrowRight.SetActive(targetPage < PageCount - 1);
        var page = TargetEntry;
        var title = string.IsNullOrEmpty(page.Title) ? "" : "<b><align=center><size=90>" + FormatText(page.Title) + "</size></align></b>\n\n";
        BodyText.Text = title + FormatText(page.Description);
        BodyText.ParagraphSpacing = page.ParagraphSpacing;
        AnimateIn(page, firstEverPage);
        firstEverPage = false;
        ImageAreaTemplate.SetActive(false);
    }

    private void AnimateIn(AnnouncementPage page, bool first)
    {
        // A negative start makes the timer spend half a second reaching 0, where the default
        // reveal curve begins.
        bodyTextTimer = first ? -FirstPageTextDelay : 0;
        CardPop1.Play(PoppedOutState);
        CardPop2.Play(PoppedOutState);
        activeImageObject.OrNull()?.Destroy();
        activeImageObject = null;
        activeImages = [];
        if (page.ShowsPicture)
        {
            ShowPicture(page, first);
        }
        else
        {
            ShowCards(page, first);
        }

        EntryFadeAnimator.Play(EntryIdleAnimationString);
        if (first)
        {
            // The safety timer has been running since the overlay opened, so without this flag
            // OnUpdate could unlock the first page before its indicator pops in.
            awaitingIndicator = true;
            this.Invoke(ShowIndicator, IndicatorDelay);
        }
    }

    private void ShowIndicator()
    {
        PageIndicatorPop.Play(PopInState);
        awaitingIndicator = false;
        EndTransition();
    }

    private void ShowPicture(AnnouncementPage page, bool first)
    {
        CardPop1.SceneObject.SetActive(false);
        CardPop2.SceneObject.SetActive(false);
        activeImageObject = ImageAreaTemplate.Clone(ImageAreaTemplate.Transform.Parent);
        // Places the clone right after its template among the siblings, so it takes the same place
        // in the layout.
        activeImageObject.Transform.SiblingIndex = ImageAreaTemplate.Transform.SiblingIndex + 1;
        activeImageObject.SetActive(true);
        activeImages = activeImageObject.GetAllInChildren<Image>();
        foreach (var image in activeImages)
        {
            page.LoadSprite(data!, image, targetPage, defaultImagesUsed);
        }

        // Recorded only after the sprites are loaded, since LoadSprite works out the same number
        // from the count. With two pages recorded, a new one gets picture 2 and keeps it on later
        // visits; a fifth wraps round to 0.
        if (page.OverrideWithDefaultImage)
        {
            defaultImagesUsed.TryAdd(targetPage, defaultImagesUsed.Count % Announcement.DefaultImageCount);
        }

        FadeInFXPrefab?.InstantiateObject(activeImageObject.Transform);

        if (!first)
        {
            EndTransition();
        }
    }

    private void ShowCards(AnnouncementPage page, bool first)
    {
        // The later card must end the transition: with a second card that is the one at 0.3
        // seconds, otherwise the first at 0.1. An absent card returns early from ShowCard and
        // could not do it.
        var last = page.Card2 is not null ? SecondCardDelay : FirstCardDelay;
        ShowCard(CardPop1, CardController1, page.Card1, FirstCardDelay, !first && last == FirstCardDelay);
        ShowCard(CardPop2, CardController2, page.Card2, SecondCardDelay, !first);
    }

    private void ShowCard(Animator pop, CardController view, ClubItem? club, float delay, bool endsTransition)
    {
        pop.SceneObject.SetActive(club is not null);
        if (club is null)
        {
            return;
        }

        view.ClubItem = club;
        this.Invoke(
            () =>
            {
                pop.Play(PopInState);
                view.SetCardObject(callback: () => view.ApplyClubItemToCardFace(SaveInstanceController.SaveGame));
                if (endsTransition)
                {
                    EndTransition();
                }
            },
            delay);
    }
}
