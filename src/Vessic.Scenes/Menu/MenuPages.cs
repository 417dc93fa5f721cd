using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>What the wheel's pages have in common.</summary>
public static class MenuPages
{
    /// <summary>Makes a page. Its contents fill the screen between the top bar and the dots.</summary>
    /// <param name="icon">Stands in for the contents while the page is turning in.</param>
    public static T AsPage<T>(this T page, string icon, params IEnumerable<ISceneNode?> contents)
        where T : MenuPageController
    {
        var emblem = Icon(icon, 180).At(Anchor.Center);
        page.ShadePeek = true;
        page.NavigationDotSprite = emblem.Sprite;
        page.BackgroundCoverImage = emblem.Tinted(Palette.Panel);
        page.BackgroundDraggableImage = Hit(emblem).Named("Background").Stretch().Into(out page.BackgroundObject);
        var body = Group(contents).Named("Contents").Stretch(new Insets(0, Space.TopBar, 0, MenuWheel.FootHeight))
            .Into(out page.ContentsObject).Into(out page.ContentsCanvasGroup);
        Group(page.BackgroundDraggableImage, body).Named($"{page.PageName.Replace(" Page", "")} Page").Stretch().Attach(page);
        return page;
    }

    /// <summary>A large shining disc with an icon on it.</summary>
    public static UiRect Emblem(BoxStyle role, string icon) => Group(
        Glow(role.Top.WithAlpha(0.45f), 420).At(Anchor.Center),
        Rays(role.Top.WithAlpha(0.25f), 400).At(Anchor.Center).Spins(seconds: 60),
        Disc(role with { Border = 5, BorderColor = Palette.White }, 184, Icon(icon, 108).Tinted(Theme.InkOn(role)))
            .At(Anchor.Center).Bobs(height: 6, seconds: 3)).Named("Emblem").Height(280);
}
