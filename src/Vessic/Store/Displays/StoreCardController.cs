namespace Menu.Store;

/// <summary>The club card inside a club lot's display.</summary>
public class StoreCardController : CardController
{
    public CanvasGroup? CanvasGroup;

    private SaveGame? _saveGame;

    public void Initialize(ClubItem? newClub, SaveGame saveGame, Action? callback, bool grayscale)
    {
        _saveGame = saveGame;
        ClubItem = newClub;
        SetCardObject(startActive: true, pullFromSimplifiedPool: false, () =>
        {
            if (ClubItem is null)
            {
                EngineLog.Error("Store Card created with no referenced card.");
            }
            else
            {
                ApplyClubItemToCardFace(_saveGame, grayscale: grayscale);
            }

            callback?.Invoke();
        });
    }
}
