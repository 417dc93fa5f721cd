/*
 * Photographs widgets that only show themselves in motion: a carousel mid-list, the effects as
 * they play, controls held down and a dirty lens. Run hands most pages to KitGallery.Show with a
 * pose that starts the motion. The class is also the carousel's source of cards: the carousel asks
 * ElementFromRootElement for neighbours, which are worked out from the card's name and the order
 * of Clubs. Object names thus link the pages to the code that poses them.
 */
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;
using Vessic.Scenes;
using static GameEffects.UIObjectFX;
using static Vessic.Scenes.Kit;

namespace Vessic.Tools;

/// <summary>The carousel, the animated widgets and every kind of effect, caught in motion.</summary>
public sealed class WidgetGallery : ShotSet, ItemCarouselController.ICarouselElementList
{
    /// <summary>
    /// The order is the carousel's order, and the names serve as keys for IndexOf, so they must be
    /// unique.
    /// </summary>
    private static readonly (string Name, Color Color)[] Clubs =
    [
        ("Driver", Palette.Rare), ("Wood", Palette.Epic), ("Iron", Palette.Legendary),
        ("Wedge", Palette.Mythic), ("Putter", Palette.Teal),
    ];

    public override bool StartsGame => false;

    public override void Run(GameDriver game)
    {
        StandardEffects.Player.Instantiate();
        KitGallery.Show(game, "widgets-carousel", CarouselPage, () =>
        {
            // Dragging to the left moves from the second card, where CarouselPage starts, to the
            // third. The text awaited must match the caption's format there.
            game.Drag(Screen.Size * new Vec2(0.7f, 0.5f), Screen.Size * new Vec2(0.3f, 0.5f));
            game.WaitForText("Iron, 3 of 5");
            game.Wait(0.5f);
        });
        KitGallery.Show(game, "widgets-effects", EffectsPage, () => PlayEffects(game));
        // Both pictures use the same page, built afresh, and differ only in the control that is
        // pressed.
        foreach ((string shot, string button) in new[] { ("widgets-hold", "Hold to Sell Button"), ("widgets-ring", "Hold Ring") })
        {
            KitGallery.Show(game, shot, ControlsPage, () =>
            {
                TextBubbleLine line = game.WaitFor<TextBubbleLine>();
                line.Init("Sand Saver", "Shots from a bunker fly a fifth further and stop sooner on the green.");
                line.DisplayLine();
                line.DisplayBubble(doDot: false);
                game.Press(game.WaitFor(button).Rect().ScreenCenter);
                // The press lasts through this wait and the one in Show, so the control is
                // photographed while held.
                game.Wait(0.7f);
            });
            // Ends the hold before the next round presses another control.
            game.Release();
        }

        // The lens picture has no canvas of its own, so the camera's plain colour is its
        // background.
        new SceneObject("Camera")
            .Add(new Camera { IsMain = true, Clear = ClearMode.Color, BackgroundColor = Palette.Go.Darker(0.4f) });
        LensEffects.Dirt.Instantiate().FadeIn();
        game.Wait(0.5f);
        game.Picture("widgets-lens");
    }

    /// <summary>
    /// From Iron at index 2, an offset of 1 gives Wedge. From Putter at 4 it gives 5, which is out
    /// of range, so the callback is not called and the carousel ends there. The root must be a card
    /// made by Card, since its name is looked up.
    /// </summary>
    public void ElementFromRootElement(SceneObject rootObject, int offset, Action<SceneObject> callback)
    {
        int index = IndexOf(rootObject) + offset;
        if (index >= 0 && index < Clubs.Length)
        {
            callback(Card(index));
        }
    }

    private static int IndexOf(SceneObject card) => Array.FindIndex(Clubs, club => club.Name == card.Name);

    /// <summary>
    /// Naming the object after the club is what lets IndexOf find its place again.
    /// </summary>
    private static SceneObject Card(int index) =>
        Shape(Theme.Role(Clubs[index].Color) with { Radius = 22, Gloss = 0 },
            Column(Space.S, Icon("Golf", 180).Flex(), Label(Theme.Title, Clubs[index].Name)).Padding(Space.L))
        .Named(Clubs[index].Name).At(Anchor.Center).Size(300, 420).Attach(new ScaleToFitParent()).SceneObject;

    /// <summary>
    /// Finds each target by the name of its effect, which EffectsPage gave it from the same enum.
    /// The flash is a separate prefab, placed under its button.
    /// </summary>
    private static void PlayEffects(GameDriver game)
    {
        foreach (EffectType type in Enum.GetValues<EffectType>())
        {
            DoEffect(type, game.WaitFor(type.ToString()));
        }

        StandardEffects.FlashIn.Instantiate(game.WaitFor("Flash Button").Transform);
    }

    private static Box EffectsPage() => Backdrop(Page(
        Label(Theme.Display, "Eagle!").Arched(),
        Row(Space.XL, Label(Theme.Title, "New best").Rippling(), Group(Label(Theme.Title, "Speed x3").Echoing(Palette.Gold))),
        Grid(3, Space.M, Enum.GetValues<EffectType>().Select(type => Column(Space.XS,
            Fill(Palette.Action, 16).With(Icon("Star", 44)).Height(72).Named(type.ToString()),
            Label(Theme.Caption, type.ToString())))),
        Button(Theme.Gold, "Flash", "Flash"),
        Panel(Theme.Well, ColorWaves(Palette.Epic, Palette.Rare, Palette.Teal).Stretch(), Label(Theme.Heading, "Colour waves"))
            .Clipped(12).Flex(),
        Label(Theme.Body, "Nice shot \U0001F600 \u2605 \u2764").WithEmoji()));

    /// <summary>
    /// The share and the caption are given separately and must agree: 12/20 is 0.6. The three uses
    /// cover an empty, a partial and a full bar.
    /// </summary>
    private static ProgressBar Upgrade(float share, string caption) => UpgradeBar().Do(bar =>
    {
        bar.AnimatesText = true;
        bar.Text.Text = caption;
        bar.SetBarPercent(share);
    });

    private static Box ControlsPage()
    {
        // Kept in a variable because the two edge shades need the scroll view itself as well as a
        // place over it in the group.
        ScrollView list = ScrollList(
            Space.S, Clubs.Select(club => ListRow(Icon("Golf").Tinted(club.Color), Label(Theme.Strong, club.Name))));
        // The countdown aims 2.5 hours past the current time, so it reads nearly the same whenever
        // the picture is taken.
        return Backdrop(Page(
            ToggleBar("Today", "Week", "Season"),
            Section("Cards"),
            Upgrade(0, "0/20"),
            Upgrade(0.6f, "12/20"),
            Upgrade(1, "20/20"),
            Countdown(Label(Theme.Number), "Ends in {0}").Do(timer => timer.CountingTo = GameTime.Now.AddHours(2.5)),
            Gap(Space.S),
            HoldToConfirm("Hold to Sell", "Sold!"),
            HoldRing("Flag", "Hold to", "concede"),
            Group(list, EdgeShade(list, Anchor.Top), EdgeShade(list, Anchor.Bottom)).Height(240),
            Spacer(),
            BubbleLine(new TextBubbleLine(), Theme.Strong)));
    }

    /// <summary>
    /// An instance method, unlike the other pages, because the carousel takes this object as its
    /// source.
    /// </summary>
    private Box CarouselPage()
    {
        Label caption = Label(Theme.Heading).At(0.5f, 0.18f);
        ItemCarouselController carousel = Carousel().Stretch();
        // Subscribed before Initialize, so a change raised while the first card is set up also
        // reaches the caption. The index is raised by one for display: Iron at 2 reads "Iron, 3 of
        // 5".
        carousel.OnCenterChanged += card => caption.Text = $"{card.Name}, {IndexOf(card) + 1} of {Clubs.Length}";
        carousel.Initialize(Card(1), this);
        return Backdrop(Label(Theme.Title, "Your clubs").At(0.5f, 0.84f), carousel, caption);
    }
}
