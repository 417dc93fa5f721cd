/*
 * Maps preset names to a button's colour and icon, and icon types to sprites.
 * SetupButtonUsingButtonPreset applies a preset through the DialogButton's own methods, while
 * LoadSpriteFromIconType fills an image directly, once its sprite has loaded.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>The colours and icons that a dialog's buttons can be given by name.</summary>
public class DialogButtonConfiguration : DataAsset
{
    public List<ButtonPreset> ButtonPresets = [];
    public AssetRef<Sprite> RestartIcon = AssetRef<Sprite>.None;
    public AssetRef<Sprite> TVIcon = AssetRef<Sprite>.None;
    public AssetRef<Sprite> XIcon = AssetRef<Sprite>.None;
    public AssetRef<Sprite> ClubhouseIcon = AssetRef<Sprite>.None;
    public AssetRef<Sprite> SocialSharingIcon = AssetRef<Sprite>.None;

    public void SetupButtonUsingButtonPreset(DialogButton button, string presetName)
    {
        // The match is exact and case-sensitive, and the first of two equal names wins. An unknown
        // name leaves the button as it was.
        if (ButtonPresets.Find(each => each.Name == presetName) is not { } preset)
        {
            EngineLog.Warning("No button preset found with name " + presetName);
            return;
        }

        button.SetColor(preset.BackgroundColor);
        // The colour is already set by now, so a preset whose icon does not load still recolours
        // the button and keeps its old icon.
        if (Assets.Load<Template>(preset.IconPrefab) is { } icon)
        {
            button.ReplaceIcon(icon);
        }
    }

    public AssetRef<Sprite>? SpriteFromIconType(DialogIconType type) => type switch
    {
        DialogIconType.Restart => RestartIcon,
        DialogIconType.TV => TVIcon,
        DialogIconType.X => XIcon,
        DialogIconType.Clubhouse => ClubhouseIcon,
        DialogIconType.SocialSharing => SocialSharingIcon,
        _ => null,
    };

    public void LoadSpriteFromIconType(Image image, DialogIconType type)
    {
        // A type without a valid sprite leaves the image untouched, neither activated nor hidden.
        if (SpriteFromIconType(type) is { IsValid: true } icon)
        {
            // The icon keeps its place but is drawn only once it has its picture, so the template's one never flashes up.
            image.SceneObject.SetActive(true);
            image.Enabled = false;
            // The image may be destroyed before the sprite arrives, hence OrNull. A null sprite
            // keeps the image hidden.
            AddressableLoaderHelper.LoadSprite(icon, image, sprite => image.OrNull()?.Enabled = sprite is not null);
        }
    }

    public class ButtonPreset
    {
        public string Name = "";
        public string IconPrefab = "";
        public Color BackgroundColor = Color.White;
    }
}
