/*
 * Lays out the window in which a rewarded film plays. The template gives the window a player and
 * the list of films, then builds the chrome over them. Chrome stores the controls that change in
 * the window's own fields and defines two animation states, Playing and Ended.
 */
using Ads;
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The full-screen window of a rewarded film: the film, its countdown to the reward, and skip and close buttons.</summary>
public static class AdFilmScreens
{
    public static readonly Template<AdFilmWindow> Window = new("Ad Film Window", window =>
    {
        window.Player = new VideoPlayer();
        window.Films = AdFilms.All();
        return Group(Chrome(window)).Attach(window.Player).Named("Ad Film");
    });

    private static Canvas Chrome(AdFilmWindow window)
    {
        // The pill starts with no text; its label is kept in the window so that the countdown can
        // be written later.
        var countdown = Pill(Theme.Hud.Box, "").Height(44).Padding(16, 0).At(Anchor.TopRight, -16, -16);
        window.Countdown = countdown.GetInChildren<Label>()!;
        // The children are arguments of Group, so their Into calls have filled window.CloseButton
        // and window.RewardEarned before the Ended state reads them. Moving that Animate call
        // ahead of them would hand it empty fields.
        var chrome = RootCanvas(
            SortOrders.AdFilmChrome,
            Group(
                Label(Theme.Tag with { Color = Palette.Muted }, "AD · VODI QUALLOP").At(Anchor.TopLeft, 16, -28),
                countdown,
                Button(Theme.Quiet, "Skip").Small().Width(120).At(Anchor.TopLeft, 16, -64).Named("Skip Film Button")
                    .OnClick(window.Close).Into(out window.SkipButton),
                Row(Space.S, Icon("CheckCircle", 32).Tinted(Palette.Go), Label(Theme.Heading, "Reward earned!"))
                    .At(Anchor.Bottom, 0, 150).Into(out window.RewardEarned),
                Button(Theme.Go, "Close", "Close").Width(260).At(Anchor.Bottom, 0, 70).Named("Close Film Button")
                    .OnClick(window.Close).Into(out window.CloseButton))
                .Stretch()
                .Animate("Playing")
                .Animate("Ended", state => state.PopIn(window.CloseButton).SlideIn(window.RewardEarned, new Vec2(0, -30)))
                .Into(out window.Chrome));
        chrome.AlwaysReceivesPointer = true;
        return chrome;
    }
}
