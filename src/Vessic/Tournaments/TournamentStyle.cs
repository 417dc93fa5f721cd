namespace RedaRuzaRavi;

/// <summary>The look of a tournament.</summary>
// TODO(tournaments): its fields and operations
public class TournamentStyle : Item
{
    public AssetRef<Template> PopupDisplayPrefabRef = AssetRef<Template>.None;
}
