using Ormel.UI;
using RedaRuzaRavi;

namespace Menu.Store;

/// <summary>One rarity of a pack's contents: the rarity's level box beside its name and what the pack gives of it.</summary>
public class StoreChanceRow : Component
{
    public Image LevelBox = null!;
    public Label Text = null!;

    public void Show(Rarity rarity, float chance)
    {
        rarity.LoadLevelBoxSprite(LevelBox);
        Text.Text = rarity.DisplayName + "  " + StoreItemOverlayPack.ChanceText(chance, rarity.TextStyleName);
        SceneObject.SetActive(true);
    }
}
