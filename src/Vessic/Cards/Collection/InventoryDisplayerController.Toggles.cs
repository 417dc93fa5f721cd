using GameEffects;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace Cards;

/// <summary>The sort and filter toggles above the grid, and the button that finds the next club to upgrade.</summary>
public partial class InventoryDisplayerController
{
    /// <summary>The owned/all toggle's captions. A backslash and an "n" stand for a line break.</summary>
    public string OwnedClubsString = "Owned\\nClubs";
    public string AllClubsString = "All\\nClubs";

    public SceneObject ToggleBrandActive = null!;
    public SceneObject ToggleBrandInactive = null!;
    public SceneObject ToggleTypeActive = null!;
    public SceneObject ToggleTypeInactive = null!;
    public SceneObject ToggleAllActive = null!;
    public SceneObject ToggleAllInactive = null!;
    public Label ToggleBrandText = null!;
    public Label ToggleTypeText = null!;
    public Label ToggleAllText = null!;
    public Color BrandTypeActiveColor = Color.White;
    public Color BrandTypeInactiveColor = Color.Hex("#9DB8D2");
    public FxPackageController? ToggleBrandsFX;
    public FxPackageController? ToggleTypesFX;
    public FxPackageController? ToggleAllFX;

    public SceneObject NextUpgradableButtonObject = null!;
    public Graphic NextUpgradableButtonImage = null!;

    /// <summary>The materials of the button's face with and without an upgrade to find; none is the plain interface look.</summary>
    public Material? NextUpgradableButtonActiveMaterial;
    public Material? NextUpgradableButtonInactiveMaterial;
    public Font NextUpgradableButtonActiveFont = Font.Heading;
    public Font NextUpgradableButtonInactiveFont = Font.Body;
    public List<Label> NextUpgradableButtonQuantityTexts = [];
    public List<Label> NextUpgradableButtonLabelTexts = [];
    public FxPackageController? NextUpgradableButtonSuccessFx;
    public FxPackageController? NextUpgradableButtonFailFx;

    /// <summary>When set, the next frame brings the upgrade button up to date once, and clears it.</summary>
    public bool RefreshNextUpgradableButtonState;

    public void SetStateOfNextUpgradableButton(Notification? note)
    {
        var count = CurUpgradableClubs.Count;
        UpgradeAvailable = count >= 1;
        NextUpgradableButtonImage.Material = UpgradeAvailable ? NextUpgradableButtonActiveMaterial : NextUpgradableButtonInactiveMaterial;
        var font = UpgradeAvailable ? NextUpgradableButtonActiveFont : NextUpgradableButtonInactiveFont;
        foreach (var text in NextUpgradableButtonQuantityTexts)
        {
            text.Font = font;
            text.Text = $"{count}";
        }

        foreach (var text in NextUpgradableButtonLabelTexts)
        {
            text.Font = font;
            text.Text = count == 1 ? "UPGRADE AVAILABLE" : "UPGRADES AVAILABLE";
        }
    }

    /// <summary>
    /// The order shown lights its own toggle. The filter's toggle lights while it narrows the grid to the clubs owned, and
    /// rests while all of them are shown.
    /// </summary>
    public void SetViewToggle()
    {
        var byBrand = Preferences.InventorySortsByBrand;
        var all = ShowingAllClubs;
        ToggleBrandActive.SetActive(byBrand);
        ToggleBrandInactive.SetActive(!byBrand);
        ToggleTypeActive.SetActive(!byBrand);
        ToggleTypeInactive.SetActive(byBrand);
        ToggleBrandText.Color = byBrand ? BrandTypeActiveColor : BrandTypeInactiveColor;
        ToggleTypeText.Color = byBrand ? BrandTypeInactiveColor : BrandTypeActiveColor;
        ToggleAllActive.SetActive(all);
        ToggleAllInactive.SetActive(!all);
        ToggleAllText.Color = all ? BrandTypeInactiveColor : BrandTypeActiveColor;
        ToggleAllText.Text = (all ? AllClubsString : OwnedClubsString).Replace("\\n", "\n");
    }

    private void RefreshUpgradeButtonWhenAsked()
    {
        if (RefreshNextUpgradableButtonState)
        {
            RefreshNextUpgradableButtonState = false;
            SetStateOfNextUpgradableButton(null);
        }
    }
}
