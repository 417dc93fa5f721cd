/*
 * Builds the plain and the quest toast, and the canvas that holds a toast area for the menu and
 * one for play, with a manager that is given both templates. Each toast's builder creates
 * toast.Text and hands its content to Body, which adds the shared ground, the slides and the
 * toast's removal.
 */
using Audio;
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The two kinds of toast, and the places where they appear.</summary>
public static class Toasts
{
    /// <summary>
    /// Body draws this behind both kinds of toast. The with expression makes a changed copy, so the
    /// card style in the theme keeps its own colours.
    /// </summary>
    private static readonly BoxStyle Ground = Theme.Card.Box with
    {
        Top = Palette.Deep,
        Bottom = Palette.Ink,
        Radius = 22,
        Border = 2,
        BorderColor = Palette.Sky.WithAlpha(0.7f),
    };

    public static readonly Template<ToastController> Plain = new("Toast", toast =>
    {
        toast.WidthPerCharacter = 12;
        // The label is assigned while the arguments are evaluated, before Body is entered; Body
        // relies on that, since it sets up toast.Text at once.
        return Body(toast, 48, toast.Text = Label(Theme.Body).Stretch());
    });

    public static readonly Template<QuestToastController> Quest = new("Quest Toast", toast =>
    {
        toast.QuestBoxWidth = 420;
        toast.LifetimeBase = 2;
        toast.FillDelay = 0.4f;
        toast.FillTime = 0.5f;
        toast.CompletionCelebrationExtraTime = 0.8f;
        toast.BarColorTransitionDuration = 0.5f;
        toast.BarColorGradient = new Gradient((0, Palette.Rare), (0.3f, Palette.White), (1, Palette.Gold));
        var symbol = Picture(Symbols.Quest, 52).At(Anchor.Left, -8);
        // Starts fully transparent and waits for the celebration state, which pops it in while the
        // symbol gets a kick.
        var tick = Disc(Theme.Go, 30, Icon("CheckBold", 20)).At(Anchor.Left, 22, -16).Faded(0);
        // The pivot is at the middle of the left edge, so that end stays put when the bar is
        // scaled and it fills from left to right.
        var bar = Fill(Palette.Rare, Corners.Round).Stretch().Pivot(0, 0.5f).Into(out toast.BarImg).Into(out toast.BarRT);
        // The progress bar is raised 16 from the foot and is 14 high, so it reaches 30; the text
        // keeps 34 clear below it, which leaves a gap of 4.
        return Body(
            toast,
            84,
            symbol,
            tick,
            toast.Text = Label(Theme.Strong).Align(Anchor.Left).Stretch(new Insets(60, 8, 0, 34)),
            Shape(Theme.Track, bar).Dock(Anchor.Bottom, new Insets(60, 0, 0, 16)).Height(14).Into(out toast.BarHolderRT))
            .Animate(QuestToastController.CompletionCelebrationString, state => state.Kick(symbol, 1.4f).PopIn(tick));
    });

    /// <summary>In the menus a toast rises at the foot of the screen, below the overlays' cards, whose titles are at the top.</summary>
    public static Canvas Areas() =>
        RootCanvas(SortOrders.Toasts, Area(ToastArea.SceneID.MainMenu, 0.05f), Area(ToastArea.SceneID.GamePlay, 0.7f))
            .Named("Toasts").IgnoresPointer()
            .Attach(new ToastManager
            {
                ToastPrefab = Plain,
                QuestToastPrefab = Quest,
                NotificationSound = Sounds.File(
                AudioClipName.Toast)
            });

    /// <summary>
    /// The height is a fraction of the canvas, not a distance: 0.05 is just above the foot, 0.7
    /// well above the middle.
    /// </summary>
    private static UiRect Area(ToastArea.SceneID scene, float height) =>
        Group().At(0.5f, height).Attach(new ToastArea { Scene = scene });

    /// <summary>The controller sizes the root to the text, so the ground reaches beyond it.</summary>
    private static UiRect Body(ToastController toast, float height, params IEnumerable<ISceneNode?> content)
    {
        toast.SizeBonusPerLine = 22;
        toast.Text.Wrapped().AutoSize = false;
        // DestroySelf hangs on the end of the fade-out state, so a toast has to play that state
        // through to be removed this way.
        return Group(Shape(Ground).Stretch(new Insets(-Space.L, 0))).With(content).Size(420, height).At(Anchor.Center)
            .SlidesIn(0, -40).SlidesOut(0, -24, ToastController.FadeOutState).Into(out toast.Animator)
            .Animate(ToastController.FadeOutState, state => state.AtEnd(toast.DestroySelf));
    }
}
