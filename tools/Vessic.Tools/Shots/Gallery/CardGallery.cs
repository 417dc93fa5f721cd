/*
 * Draws club cards on bare canvases without starting the game: first pages of all the range's
 * clubs, then one page of sizes and states. Run makes one save that the cards read from. Card
 * builds a single card and lets a callback fill its face, and Show puts the content on a canvas,
 * waits, pictures it and removes it. States changes the save, so it is called after the plain
 * pages have been taken.
 */
using Cards;
using GamePlay;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using UserData;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tools;

/// <summary>Every club's card, and a card's sizes and states.</summary>
public sealed class CardGallery : ShotSet
{
    /// <summary>
    /// Must match the 4 by 6 grid in Run, which holds 24 cards.
    /// </summary>
    private const int CardsPerPage = 24;

    public override bool StartsGame => false;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        var range = new DrivingRange();
        var save = range.NewGame();
        // Chunk leaves a shorter last page when the clubs do not divide by 24: 50 clubs give pages
        // of 24, 24 and 2. Index counts from 0, hence the page + 1 in the name.
        foreach (var (page, clubs) in range.Clubs.Chunk(CardsPerPage).Index())
        {
            var cards = clubs.Select(club => Card(120, face => face.ApplyClubItem(club, save)));
            Show(game, $"cards-{page + 1}", Grid(4, 6, cards));
        }

        Show(game, "cards-states", States(save));
    }

    private static ISceneNode[] States(SaveGame save)
    {
        var (driver, iron, putter) = (Club("Thunderclap"), Club("Kinship"), Club("Sovereign"));
        // Four of each club go into the save before the hand is set, so that the bag is filled
        // with clubs the player owns.
        Array.ForEach([driver, iron, putter], club => save.Inventory.AwardInGame(club.ID, 4));
        var bag = new VodiBag();
        bag.SetHand(save, [driver, iron, putter]);
        return
        [
            Row(Space.S, Card(250, Inspected), Card(250, Won)),
            Row(Space.S,
                Card(96, face => face.ApplyClubItem(putter, save, inBag: bag)),
                Card(96, face => face.ApplyClubItem(Club("Saber"), save, grayscale: true)),
                Card(96, Exhausted)),
            Gap(80),
            Abilities(driver, bag, save),
        ];

        void Inspected(CardFaceConfiguration face)
        {
            face.ApplyClubItem(driver, save);
            face.ShowUpgradePluses(0, 0.1f, out _);
        }

        void Won(CardFaceConfiguration face)
        {
            // The level is overridden for this card alone, so the save needs no club at level 10;
            // the count is shown at once instead of being animated.
            face.ApplyClubItem(Club("Starguide"), save, overrideLevel: 10);
            face.AnimateInQuantityWithCount(12, instant: true);
            face.NewCardIndicator.Display();
        }

        void Exhausted(CardFaceConfiguration face)
        {
            // The face is simplified before the club is applied, and the exhausted look is set
            // last, on top of the club's own.
            face.Simplify(keepCanvas: false, keepCreateDraggable: false, keepQuantityIndicator: false);
            face.ApplyClubItem(iron, save);
            face.SetExhausted();
        }
    }

    private static ClubAbilityDisplayer Abilities(ClubItem club, VodiBag bag, SaveGame save)
    {
        var list = AbilityLists.List.Instantiate();
        // The order of the delays matters: Init at 0.1 seconds fills the lines, the bubble at 1
        // second needs the first of them, and Show takes its picture after 1.5 seconds.
        list.CallAfter(0.1f, () => list.Init(club, bag, save));
        list.CallAfter(1, () => list.ActiveLines[0].DisplayBubble(doDot: false));
        return list;
    }

    private static ClubItem Club(string id) => Assets.Require<ClubItem>(id);

    /// <summary>
    /// The height follows from the width in the card's own proportions, so cards of 96, 120 and 250
    /// have the same shape. Multiplying by the float width first keeps the division from being done
    /// in whole numbers.
    /// </summary>
    private static UiRect Card(float width, Action<CardFaceConfiguration> show) =>
        Group().Size(width, width * ClubCards.Height / ClubCards.Width).Do(area => show(ClubCards.Card.Instantiate(area)));

    private static void Show(GameDriver game, string name, params ISceneNode[] content)
    {
        var canvas = RootCanvas(0, Backdrop(Column(Space.M, content).Padding(Space.S)).Stretch());
        // Leaves time for the delayed calls and the card animations to play before the picture.
        game.Wait(1.5f);
        game.Picture(name);
        // Removed at once, so that this page does not show together with the next one.
        canvas.SceneObject.DestroyNow();
    }
}
