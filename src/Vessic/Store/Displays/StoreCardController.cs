/*
 * Builds a club's card for the shop in two stages. Initialize stores the club and save game and
 * requests the card object; CardReady then runs as its callback, strips the face down, starts the
 * upgrade bar and applies the club to the face.
 */
using Cards;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>The club card inside a club lot's display: a plain face with the shop's upgrade bar under it.</summary>
public class StoreCardController : CardController
{
    public CanvasGroup? CanvasGroup;

    private SaveGame? _saveGame;

    public void Initialize(ClubItem? newClub, SaveGame saveGame, Action? callback, Template? progressBarPrefab, bool grayscale)
    {
        // Both are stored before the card is requested, because CardReady reads them.
        _saveGame = saveGame;
        ClubItem = newClub;
        SetCardObject(startActive: true, pullFromSimplifiedPool: false, () => CardReady(callback, progressBarPrefab, grayscale));
    }

    private void CardReady(Action? callback, Template? progressBarPrefab, bool grayscale)
    {
        if (ClubItem is null || CardFaceConfiguration is not { } face)
        {
            EngineLog.Error("Store Card created with no referenced card.");
            // The caller is called back on failure too, so it must not take the call as proof that
            // a face exists.
            callback?.Invoke();
            return;
        }

        // Without a prefab the face keeps the template name it already has.
        if (progressBarPrefab is not null)
        {
            face.UpgradeBarTemplate = progressBarPrefab.Name;
        }

        face.Simplify(keepCanvas: false, keepCreateDraggable: true, keepQuantityIndicator: true);
        face.SceneObject.SetActive(true);
        face.CardUpgradeBar.Init(ClubItem, showText: false);
        face.CardUpgradeBar.ShowBarInstant();
        ApplyClubItemToCardFace(_saveGame!, grayscale: grayscale);
        CardObject?.Get<Canvas>()?.OverrideSorting = false;
        callback?.Invoke();
        face.SubscribeToLevelUpRefreshNotifications();
    }
}
