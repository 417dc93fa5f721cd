/*
 * Photographs the catalogue's pictures in two passes and then the payment sheet. Run gathers
 * sprite addresses from the config, the avatars, the crests and the rarities, and Images and Frame
 * turn them into scene nodes. The local Show puts those nodes on a canvas of their own, takes the
 * picture and destroys the canvas. The payment sheet opens itself over a plain backdrop, so it
 * bypasses Show.
 */
using Ormel.UI;
using Platform.Store;
using RedaRuzaRavi;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tools;

/// <summary>The catalogue's portraits, crests and card frames, and the store's confirmation.</summary>
public sealed class CatalogueGallery : ShotSet
{
    public override bool StartsGame => false;

    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        var config = Assets.Require<VideDizora>(nameof(VideDizora));
        Show(game, "catalogue-avatars", Images([.. PlayerAvatars.All(), config.PlayerAvatars.Unselected]));
        Show(game, "catalogue-crests", Images(ClubhouseLogos.All()), Row(Space.S, DataLibrary.LoadAll<Rarity>().Select(Frame)));

        // The sheet brings no nodes to Show, so this bare canvas gives it a background.
        RootCanvas(0, Backdrop().Stretch());
        var product = new Product("sample")
        {
            LocalizedTitle = "Pouch of Gold",
            LocalizedDescription = "500 Gold",
            LocalizedPriceString = "$4.99",
        };
        new PaymentSheet().Show(product, _ => { });
        game.Wait(0.5f);
        game.Picture("payment-sheet");
    }

    private static GridLayout Images(IEnumerable<OwnableImage> images) =>
        Grid(5, Space.XS, images.Select(image => Picture(image.SpriteRef.Address, 100)));

    private static Image Frame(Rarity rarity) =>
        Picture(rarity.FrameSpriteRef.Address, 92, 116).With(Picture(rarity.LevelBoxSpriteRef.Address, 32).At(Anchor.TopLeft));

    /// <summary>
    /// Destroying the canvas last keeps one picture's content out of the next.
    /// </summary>
    private static void Show(GameDriver game, string name, params ISceneNode[] content)
    {
        var canvas = RootCanvas(0, Backdrop(Column(Space.L, content).Padding(Space.S)).Stretch());
        game.Wait(0.2f);
        game.Picture(name);
        canvas.SceneObject.DestroyNow();
    }
}
