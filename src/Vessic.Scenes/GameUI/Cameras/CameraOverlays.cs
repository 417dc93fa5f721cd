/*
 * Builds two full-screen overlays as templates, each on a root canvas of its own. The title card
 * fills a PrePlayUI with its logo, labels and fader, and the letterbox fills a LetterBox with its
 * two bars and their group. Neither takes pointer input, so touches pass through to what lies
 * below. The private helpers make the repeated pieces.
 */
using Audio;
using GamePlay.PrePlaySequence;
using GameUI;
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>What is laid over the picture for the camera's sake: the fly-over's title card and the letterbox.</summary>
public static class CameraOverlays
{
    /// <summary>
    /// The play interface's canvases run from 5 to 40, so the letterbox lies under them all, while
    /// the title card shares its order with the swing layer.
    /// </summary>
    private const int LetterBoxOrder = -10;
    private const int TitleCardOrder = 20;

    public static readonly Template<PrePlayUI> TitleCard = new("Title Card", card =>
    {
        UiRect group = Group(
            Shape(new BoxStyle(Palette.Ink.WithAlpha(0f), Palette.Ink.WithAlpha(0.85f))).Dock(Anchor.Bottom).Height(380),
            Column(Space.S,
                    Row(0, card.Logo = Picture(130, 130)).Align(Anchor.Center),
                    Row(Space.M,
                        Fact("Hole", out card.HoleNumber),
                        Rule(),
                        Fact("Par", out card.ParNumber),
                        Rule(),
                        Fact("Wind", out card.WindSpeed).Width(150)).Align(Anchor.Center))
                .At(Anchor.Bottom, 0, 48).Width(500).SlidesIn(0, -60)).Stretch().IgnoresPointer();
        // The fader and the card's UIGroup act on the same object, so fading it takes the shade
        // and the facts together.
        card.UIGroup = group.SceneObject;
        card.Fader = group.SceneObject.Add(new CanvasGroupFader { Target = group.GetOrAdd<CanvasGroup>() });
        return RootCanvas(TitleCardOrder, group);
    });

    public static readonly Template<LetterBox> LetterBox = new("Letterbox", box =>
    {
        box.EffectFullScreenPrct = 0.15f;
        box.SoundEffect = Sounds.File(AudioClipName.LetterBoxHole);
        return RootCanvas(LetterBoxOrder,
            Group(Bar(Anchor.Top).Into(out box.TopBar), Bar(Anchor.Bottom).Into(out box.BottomBar))
                .Stretch().IgnoresPointer().Into(out box.UIGroup));
    });

    private static ColumnLayout Fact(string title, out Label value) => Column(0,
        Label(Theme.Overline with { Color = Palette.Gold }, title).TextSize(15),
        value = Label(Theme.Title).TextSize(38)).Width(96);

    private static Box Rule() => Fill(Palette.White.WithAlpha(0.35f), 1).Size(2, 56);

    /// <summary>
    /// The bar is docked to its edge with no height, so it covers nothing until its height is
    /// raised.
    /// </summary>
    private static Box Bar(Anchor side) => Fill(Color.Black).Named($"{side} Bar").Dock(side).Height(0);
}
