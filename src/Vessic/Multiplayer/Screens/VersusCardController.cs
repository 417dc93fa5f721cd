namespace Cards;

/// <summary>The card of the club that an opponent is playing.</summary>
public sealed class VersusCardController : CardController, IInjectOnLoad
{
    public VessicSaveManager SaveManager { get; set; } = null!;

    public void Initialize(ClubItem club, int level)
    {
        ClubItem = club;
        SetCardObject(callback: () => CardFaceConfiguration!.Simplify(false, false, false));
        ApplyClubItemToCardFace(SaveManager.CurrentSaveGame, overrideLevel: level);
    }

    public void TurnOn() => SceneObject.SetActive(true);

    public void TurnOff() => SceneObject.SetActive(false);

    public void CleanUp() => SceneObject.Destroy();
}
