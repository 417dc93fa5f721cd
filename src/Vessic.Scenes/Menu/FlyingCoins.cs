/*
 * Builds the manager for the coins that fly across the screen, with one dispenser template for
 * each kind of coin. Each dispenser template holds a coin template made from the same type and
 * symbol, so the two agree. A template's delegate fills in the component it is given and returns
 * the visual tree that goes with it.
 */
using Menu;
using Ormel.UI;
using static Menu.FlyingCoin;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The coins of each kind, and how they fly.</summary>
public static class FlyingCoins
{
    private const float Size = 52;

    /// <summary>
    /// Premium and Custom share one picture, so only their coin type tells them apart.
    /// </summary>
    public static FlyingCoinManager Manager() => new SceneObject("Flying Coins").Add(new FlyingCoinManager
    {
        BasicDispenserPrefab = Dispenser(CoinType.Basic, Symbols.Basic),
        PremiumDispenserPrefab = Dispenser(CoinType.Premium, Symbols.Premium),
        LuckTokenDispenserPrefab = Dispenser(CoinType.LuckToken, Symbols.Luck),
        ExperienceDispenserPrefab = Dispenser(CoinType.Experience, Symbols.Experience),
        RankDispenserPrefab = Dispenser(CoinType.Rank, Symbols.Rank),
        CustomDispenserPrefab = Dispenser(CoinType.Custom, Symbols.Premium),
        QuestDispenserPrefab = Dispenser(CoinType.Quest, Symbols.Quest),
        EventPointsDispenserPrefab = Dispenser(CoinType.EventPoints, Symbols.EventPoints),
    });

    private static Template<FlyingCoinDispenser> Dispenser(CoinType type, string symbol) => new($"{type} Coins", dispenser =>
    {
        dispenser.Type = type;
        dispenser.CoinPrefab = Coin(type, symbol);
        // The burst widens with its number of coins, from 0.9 for one coin to 1.7 for twelve.
        dispenser.FlyoutDistanceByCoinsDispensed = Curve.Linear(1, 0.9f, 12, 1.7f);
        dispenser.ReleaseLocationAsAPercentOfFlyoutVector = 0.2f;
        dispenser.FlyoutEllipsePinch = 1.5f;
        dispenser.DeletionLag = 2;

        // A fuller burst than the default, but for quest points, whose coins each add their own share to the tile.
        if (type != CoinType.Quest)
        {
            (dispenser.LogBase, dispenser.Factor, dispenser.ReleaseRateBase) = (2, 1, 10);
        }

        // The group has no size of its own and only gives the coins a centre and a sorting order
        // one above the HUD's, and it lets the pointer through.
        return Group().At(Anchor.Center).Size(0).SortedAt(FlyingCoinDispenser.HudSortOrder + 1).IgnoresPointer();
    });

    private static Template<FlyingCoin> Coin(CoinType type, string symbol) => new($"{type} Coin", coin =>
    {
        coin.Type = type;
        coin.ChaseSpeed = 18;
        coin.FlyoutTime = 0.55f;
        coin.FlyinBaseTime = 0.35f;
        coin.FlyinTimePerScreenLength = 0.3f;
        // X and Y share one curve object, so the coin leaves in a straight proportion, covering
        // 90% of the way in the first 40% of the time.
        coin.FlyoutXCurve = coin.FlyoutYCurve = Curve.Through((0, 0), (0.4f, 0.9f), (1, 1));
        coin.FlyoutRotCurve = Curve.Through((0, -50), (0.5f, 12), (1, 0));
        coin.FlyoutScaleCurve = Curve.Through((0, 0.2f), (0.3f, 1.2f), (0.6f, 1), (1, 1));
        coin.FlyinXCurve = Curve.EaseInOut();
        // The negative slope at the start draws Y back a little before it climbs, and the steep
        // end makes it catch up late. X eases evenly, so the two together bend the path.
        coin.FlyinYCurve = new Curve(new Keyframe(0, 0, -0.4f, -0.4f), new Keyframe(1, 1, 2.4f, 2.4f));
        coin.FlyinRotCurve = Curve.EaseInOut(0, 0, 1, 60);
        coin.FlyinScaleCurve = Curve.EaseInOut(0.4f, 1, 1, 0.65f);
        coin.WhiteCoverOpacCurve = Curve.EaseInOut(0, 1, 0.5f, 0);
        // Kept on the coin so that its opacity curve has an image to act on, and set before the
        // next statement puts that same image into the tree.
        coin.WhiteCoverImage = Circle(Palette.White, Size).At(Anchor.Center);
        return Group(Glow(Palette.White.WithAlpha(0.35f), Size * 2).At(Anchor.Center), Picture(symbol, Size), coin.WhiteCoverImage)
            .At(Anchor.Center).Size(Size);
    });
}
