namespace Network;

/// <summary>The banner on the clubhouse page that hands out the gifts of bundles that team mates bought.</summary>
public class ClubhousePurchasePerksDisplay : Component
{
    /// <summary>Looks for gifts not yet handed out.</summary>
    public void Refresh(SaveGame saveGame)
    {
        // TODO(perks): find the team's purchases since the last award and slide the banner in
        _ = saveGame;
        SceneObject.SetActive(false);
    }
}
