/*
 * Checks club cards: the copies text of the upgrade bar, a face taken from the pool, the greying
 * of clubs not owned, the pool's own bookkeeping, and the copies and upgrade of a catalogue club.
 * Game and Host come from the base class. Faces are finished over several frames, so a test asks
 * for a card, applies a club, runs the host and only then reads the face.
 */
using Cards;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config.Ormel;
using Vessic.Scenes;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Clubs;

public sealed class CardTests : EconomyTest
{
    // The count is padded to the digits of the copies needed, and a count past them is written as it is.
    [Theory]
    [InlineData(7, 10, "07")]
    [InlineData(3, 5, "3")]
    [InlineData(12, 10, "12")]
    [InlineData(100, 100, "100")]
    [InlineData(9.6f, 100, "009")]
    [InlineData(0, 4, "0")]
    public void The_upgrade_bar_reads_copies_padded_to_the_copies_needed(float count, int needed, string shown) =>
        Assert.Equal(shown, CardUpgradeBar.NumeratorString(count, needed));

    [Fact]
    public void A_pooled_card_shows_the_club_that_was_applied_while_it_loaded()
    {
        // The pool has to exist before SetCardObject asks it for a card.
        ClubCards.Pool();
        var view = new CardController { ClubItem = Assets.Require<ClubItem>("Homestead") };
        Kit.RootCanvas(0, Kit.Group().Size(80, 101).At(Anchor.Center).Into(out view.CardArea).Attach(view));
        Host.Step();

        view.SetCardObject(pullFromSimplifiedPool: true);
        // Called before the host has run again, so the card may still be on its way. The
        // controller has to keep the club and apply it on arrival.
        view.ApplyClubItemToCardFace(Game);
        Host.Run(0.5f);

        var face = view.CardFaceConfiguration!;
        Assert.Equal(("Homestead", "30"), (face.NameTexts[0].Text, face.PowerTexts[0].Text));
        Assert.True(face.Simplified);
        Assert.False(face.SpinObject.ActiveSelf);
        Assert.Equal(0.5f, face.Body.LossyScale.X, 0.01f);
        Assert.Single(face.ClubHeadParent.Children);
        Assert.Empty(Host.Problems);
    }

    // A club not owned is drained, its ground keeping a trace of its brand, and owning it brings every colour back.
    [Fact]
    public void A_face_greys_a_club_not_owned_and_gives_its_colours_back_once_it_is()
    {
        var club = Assets.Require<ClubItem>("Saber");
        var face = ClubCards.Card.Instantiate(Kit.RootCanvas(0).Transform);
        face.ApplyClubItem(club, Game, grayscale: true);
        Host.Run(0.5f);

        Assert.True(face.IsDesaturated);
        // A colour counts as grey when greying it again changes nothing. The next assertion then
        // ties the name to the grey of its own brand's text colour.
        Assert.All(face.GrayscaledTexts, text => Assert.Equal(CardFaceConfiguration.GreyOf(text.Color), text.Color));
        Assert.Equal(CardFaceConfiguration.GreyOf(club.Brand.TextColor).R, face.NameTexts[0].Color.R, 3);
        Assert.All(face.ImgsToGrayscaleByMaterial, image => Assert.Same(UiMaterials.Grey, image.Material));
        Assert.All(face.ImgsToSemiGrayscaleByMaterial, image => Assert.InRange(image.Grey, 0.1f, 0.9f));
        Assert.All(face.LevelTexts, text => Assert.False(text.SceneObject.ActiveSelf));
        var head = face.ClubHeadParent.GetAllInChildren<Graphic>();
        // Assert.All passes on an empty list, so the club head must first be shown to have images.
        Assert.NotEmpty(head);
        Assert.All(head, image => Assert.Same(UiMaterials.Grey, image.Material));

        face.ApplyClubItem(club, Game, grayscale: false);
        Host.Run(0.5f);
        Assert.False(face.IsDesaturated);
        // The alpha is taken from the text itself, so only the colour is compared.
        Assert.Equal(club.Brand.TextColor.WithAlpha(face.NameTexts[0].Alpha), face.NameTexts[0].Color);
        Assert.All(face.ImgsToGrayscaleByMaterial.Concat(face.ImgsToSemiGrayscaleByMaterial), image => Assert.Null(image.Material));
        Assert.All(face.ImgsToSemiGrayscaleByMaterial, image => Assert.Equal(0, image.Grey));
        Assert.All(face.ClubHeadParent.GetAllInChildren<Graphic>(), image => Assert.Null(image.Material));
        Assert.All(face.LevelTexts, text => Assert.True(text.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_pool_fills_itself_and_hands_no_card_out_twice()
    {
        var pool = ClubCards.Pool().Require<CardPooler>();
        Host.Run(5);
        Assert.Equal(6, pool.Transform.ChildCount);

        var cards = new List<SceneObject>();
        pool.NextCard(simple: false, cards.Add);
        pool.AddCardToPool(cards[0]);
        // The same card is given back a second time on purpose. Were it stored twice, the two
        // requests that follow would both receive it; instead the first gets it and the second
        // gets another card.
        pool.AddCardToPool(cards[0]);
        pool.NextCard(simple: false, cards.Add);
        pool.NextCard(simple: false, cards.Add);

        Assert.Same(cards[0], cards[1]);
        Assert.NotSame(cards[1], cards[2]);
    }

    [Fact]
    public void A_club_of_the_catalogue_has_its_own_copies_and_upgrade()
    {
        var club = Assets.Require<ClubItem>("Saber");
        var coins = Game.Currency.Basic.Balance;
        club.GainCopy(Game, 3);

        // Single throws on none or on several, so exactly one store item may include the club.
        Assert.Equal("SaberPurchase", Config.Store.OfType<StoreItem>().Single(item => item.IncludesItem(club)).ID);
        Assert.True(club.CanBeUpgraded(Game));
        // The balance was read before the copies were gained, and the third value must still equal
        // it.
        Assert.Equal((0, 50, coins), club.GetAdditionalBasicRequiredForUpgrade(Game));
    }
}
