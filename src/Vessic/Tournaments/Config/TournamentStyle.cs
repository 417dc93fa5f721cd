using Ormel.Graphics;
using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>The look of a tournament: the layout of its card, the display in its invitation, and the colours of both.</summary>
public class TournamentStyle : Item
{
    public AssetRef<Sprite> TournamentCardLayoutRef = AssetRef<Sprite>.None;
    public AssetRef<Template> PopupDisplayPrefabRef = AssetRef<Template>.None;

    /// <summary>The colour of the card's band and of the invitation's light.</summary>
    public Color Accent = new(0.56f, 0.36f, 0.95f);
}
