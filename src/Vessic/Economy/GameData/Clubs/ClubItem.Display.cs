/*
 * Shows a club as a card: the prefab is instantiated into a display area, filled from the club and
 * the save game, and fitted to the area before the caller's callback receives it. The caller hands
 * that same object to TearDownDisplay to destroy it. Only the overload with an instantiator can
 * show a card; the other one throws, as does the icon loader.
 */
using Cards;
using Ormel.UI;
using Trellon.Config;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

public partial class ClubItem : IDisplayItem
{
    private const int CardSortingOrder = 10000;
    private const float CardHeightPerWidth = 1.2621f;

    public override string GetFormattedName() => $"<style={Rarity.TextStyleName}>{Name}</style>";

    public void LoadClubHead(Action<Transform>? callback, Transform? parent) =>
        AddressableLoaderHelper.InstantiateGameObject(cardHeadArt, parent, head => callback?.Invoke(head.Transform));

    public void SetUpDisplay(
        IInstantiator instantiator, UiRect displayRect, ISaveGameBase saveGame, Action<SceneObject>? callback) =>
        instantiator.Instantiate(ClubCardPrefab, displayRect, card =>
        {
            // The save must really be a SaveGame, or the cast throws once a card face is found.
            card.GetInChildren<CardFaceConfiguration>()?.ApplyClubItem(this, (SaveGame)saveGame);
            card.Get<Canvas>()?.SortingOrder = CardSortingOrder;
            FitCard((UiRect)card.Transform, displayRect.Rect.Size);
            callback?.Invoke(card);
        });

    public void SetUpDisplay(UiRect displayRect, ISaveGameBase saveGame, Action<SceneObject>? callback) =>
        throw new NotImplementedException("A club card needs an instantiator.");

    public void TearDownDisplay(SceneObject display) => display.Destroy();

    public void LoadSpriteIcon(Image image) => throw new NotImplementedException("A club is shown as a card, never as an icon.");

    /// <summary>Gives the card its shape, then anchors it so that it keeps that share of the area.</summary>
    private static void FitCard(UiRect card, Vec2 area)
    {
        card.SizeDelta = new Vec2((area.X / CardHeightPerWidth) - card.Rect.Width, 0);
        // An empty area would mean dividing by zero below, so the card then keeps its offsets.
        if (area.X <= 0 || area.Y <= 0)
        {
            return;
        }

        // Moves the offsets into the anchors as shares of the area: an offset of 20 in a width of
        // 200 adds 0.1. With the offsets then zeroed, the card's edges lie on its anchors and
        // follow the area when it resizes.
        var (min, max) = (card.OffsetMin, card.OffsetMax);
        card.AnchorMin += new Vec2(min.X / area.X, min.Y / area.Y);
        card.AnchorMax += new Vec2(max.X / area.X, max.Y / area.Y);
        card.OffsetMin = Vec2.Zero;
        card.OffsetMax = Vec2.Zero;
    }
}
