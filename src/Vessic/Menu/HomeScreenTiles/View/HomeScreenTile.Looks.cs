using GameEffects;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace Menu.HomeScreenTiles;

public partial class HomeScreenTile
{
    public static readonly Color RewardDimmedColor = new(0.3f, 0.3f, 0.3f, 0.7f);

    public ConfigurableUIComponent? ConfigurableUIComponent;
    public SceneObject FxApplicationObject = null!;
    public FxPackageController? FxOverlayClose;
    public SceneObject TitleGroup = null!;
    public Label TitleTextField = null!;
    public Label SubtextTextField = null!;
    public SceneObject ProgressBarGroup = null!;
    public SceneObject QuestTextGroup = null!;
    public FillBar ProgressBarImage = null!;
    public Graphic ProgressBarColorImage = null!;
    public Label ProgressTextField = null!;
    public Label? ProgressTitleField;
    public Label QuestTitleTextField = null!;
    public Label QuestInstructionTextField = null!;
    public Label RewardTextObject = null!;
    public SceneObject RewardPackObject = null!;
    public SceneObject RewardPackShadowObject = null!;
    public SceneObject TrophyImageObject = null!;
    public RawImage ProgressRewardImage = null!;
    public FxPackageController? ProgressClaimableToggleFx;
    public SceneObject TimerGroup = null!;
    public Label TimerTitleField = null!;
    public Label TimerTextField = null!;
    public SceneObject LockGroup = null!;
    public Label UnlockRequirementText = null!;
    public FlashingText? TimerFlash;
    public ActionButtonSheen? Sheen;
    public UiRect? BackgroundRectTransformForSheen;

    private Sprite? defaultSprite;
    private bool defaultSpriteKept;
    private int displayImageRequests;
    private bool locked;

    /// <summary>Also heads the progress bar, for tiles that show a bar in place of the banner.</summary>
    public string TitleText
    {
        get => TitleTextField.Text;
        set
        {
            TitleTextField.Text = value;
            ProgressTitleField?.Text = value;
        }
    }

    public string Subtext
    {
        get => SubtextTextField.Text;
        set
        {
            SubtextTextField.Text = value;
            SubtextTextField.SceneObject.SetActive(true);
        }
    }

    public string QuestTitleText { get => QuestTitleTextField.Text; set => QuestTitleTextField.Text = value; }

    public string QuestInstructionText { get => QuestInstructionTextField.Text; set => QuestInstructionTextField.Text = value; }

    public string ProgressBarText { get => ProgressTextField.Text; set => ProgressTextField.Text = value; }

    public string TimerText { get => TimerTitleField.Text; set => TimerTitleField.Text = value; }

    public string TimerSubtext { get => TimerTextField.Text; set => TimerTextField.Text = value; }

    public float ProgressBarFillAmount { get => ProgressBarImage.Value; set => ProgressBarImage.Value = value; }

    public Color ProgressBarColor { get => ProgressBarColorImage.Color; set => ProgressBarColorImage.Color = value; }

    public UiRect GetRectTransform() => (UiRect)Transform;

    public UiRect GetImageObjectRectTransform() => Image.UiRect;

    /// <summary>
    /// Shows the default picture until the loader's arrives. Only the picture asked for last is shown: a tile dealt anew while
    /// an earlier picture still loads, such as a challenge replaced by a bundle, keeps the new one whichever arrives first.
    /// </summary>
    public async Task LoadDisplayImageAsync(Func<Image, Task<Sprite?>> loader, Material? material)
    {
        if (!defaultSpriteKept)
        {
            (defaultSprite, defaultSpriteKept) = (Image.Sprite, true);
        }

        var request = ++displayImageRequests;
        Image.Sprite = defaultSprite;
        Image.Color = Color.White;
        Image.Material = material ?? Image.Material;
        Sprite? loaded;
        try
        {
            loaded = await loader(Image);
        }
        catch (OperationCanceledException)
        {
            loaded = null;
        }

        if (request == displayImageRequests)
        {
            Image.Sprite = loaded ?? defaultSprite;
        }
    }

    /// <summary>
    /// Shows the picture at an address and hands its bytes back as PNG, so that the caller may keep a copy. A file address is
    /// read only from the game's own data folder, where such copies are kept; an address without a scheme names a picture
    /// shipped with the game, whose bytes are not handed back.
    /// </summary>
    public void LoadRemoteDisplayImage(string imageUrl, Action<byte[]?>? loaded)
    {
        Image.Color = Color.White;
        if (!Uri.TryCreate(imageUrl, UriKind.Absolute, out var address) || ConfigurableUIComponent is null)
        {
            Image.Sprite = Assets.Load<Sprite>(imageUrl) ?? Image.Sprite;
            loaded?.Invoke(null);
            return;
        }

        if (address.IsFile)
        {
            ShowKeptPicture(address.LocalPath, loaded);
            return;
        }

        // While it loads, and when it cannot be had, the card shows its default picture; the picture stays active for the
        // tiles that the card shows later.
        var styler = ConfigurableUIComponent;
        styler.FallbackImage = defaultSpriteKept ? defaultSprite : Image.Sprite;
        var configuration = new Dictionary<string, object?> { ["ImageURL"] = imageUrl, ["DeactivateImage"] = false };
        styler.ApplyConfiguration(configuration, shown =>
            loaded?.Invoke(shown?.Sprite is { } sprite && sprite != styler.FallbackImage ? sprite.Texture.EncodePng() : null));
    }

    private void ShowKeptPicture(string path, Action<byte[]?>? loaded)
    {
        var bytes = IsKeptPicture(path) ? ReadKeptPicture(path) : null;
        if (bytes is null || Texture.Decode(bytes) is not { } texture)
        {
            EngineLog.Warning($"No picture kept at {path}");
            loaded?.Invoke(null);
            return;
        }

        Image.GetOrAdd<ConfigurableUIComponent.DestroyableTexture>().Hold(texture);
        Image.Sprite = new Sprite(texture);
        loaded?.Invoke(bytes);
    }

    private static bool IsKeptPicture(string path)
    {
        var folder = Path.GetFullPath(ApplicationUtils.PersistentDataPath) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(folder, StringComparison.Ordinal);
    }

    private static byte[]? ReadKeptPicture(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The kept picture {path} cannot be read: {error.Message}");
            return null;
        }
    }

    public void LoadProgressRewardImage(Action<RawImage> loader)
    {
        ProgressRewardImage.Color = Color.White;
        ShowRewardPack(true);
        loader(ProgressRewardImage);
    }

    /// <summary>Shows a reward as text, such as a coin glyph and its amount, in place of the reward's pack.</summary>
    public void ShowRewardText(string text)
    {
        RewardTextObject.SceneObject.SetActive(text.Length > 0);
        RewardTextObject.Text = text;
        ShowRewardPack(text.Length == 0);
    }

    private void ShowRewardPack(bool shown)
    {
        RewardPackObject.SetActive(shown);
        RewardPackShadowObject.SetActive(shown);
    }

    public void UnsetDisplayImage() => Image.Sprite = null;

    public void SetComplete(float grayscaleAmount)
    {
        Image.Grey = grayscaleAmount;
        DeactivateBackgroundSheen();
    }

    public void SetLocked(float grayscaleAmount, string lockConditions)
    {
        SetComplete(grayscaleAmount);
        locked = true;
        LockGroup.SetActive(true);
        UnlockRequirementText.Text = lockConditions;
    }

    public void SetUnlocked()
    {
        Image.Grey = 0;
        ActivateBackgroundSheen();
        locked = false;
        LockGroup.SetActive(false);
    }

    /// <summary>
    /// Dims a claimed reward. The pack's art is the image's own texture here, not a material's, so the texture stays: without
    /// it the reward would be a bare dark box.
    /// </summary>
    public void SetProgressRewardImageComplete() => ProgressRewardImage.Color = RewardDimmedColor;

    public void DisableAllDisplayGroups()
    {
        TimerGroup.SetActive(false);
        TitleGroup.SetActive(false);
        ProgressBarGroup.SetActive(false);
        QuestTextGroup.SetActive(false);
        TrophyImageObject.SetActive(false);
    }

    public void EnableTimerDisplayGroup() => TimerGroup.SetActive(true);

    public void EnableBannerDisplayGroup() => TitleGroup.SetActive(true);

    public void EnableProgressBarDisplayGroup() => ProgressBarGroup.SetActive(true);

    public void EnableTrophyImageObject() => TrophyImageObject.SetActive(true);

    public void EnableQuestTextDisplayGroup() => QuestTextGroup.SetActive(true);

    public void SetQuestTitleColors(Color top, Color bottom) =>
        QuestTitleTextField.Gradient = new TextGradient(top, bottom);

    public void DoQuestCompleteShake()
    {
        if (!interactable)
        {
            return;
        }

        UIObjectFX.DoEffect(UIObjectFX.EffectType.AttentionShake, FxApplicationObject, 1.75f);
        CallAfter(0.5f, () =>
        {
            if (FxApplicationObject.Exists())
            {
                UIObjectFX.DoEffect(UIObjectFX.EffectType.QuestClaimableParticles, FxApplicationObject);

                // The particles rise over the neighbouring tiles rather than being cut at this one's edge.
                FxApplicationObject.Get<Canvas>()?.OverrideSorting = true;
            }
        });
    }

    public void StartTimerFlasher() => TimerFlash?.StartFlashing();

    public void TriggerFxFailureShake() => UIObjectFX.DoEffect(UIObjectFX.EffectType.ButtonClickFailure, FxApplicationObject);

    public void TriggerFxOverlayClose() => FxOverlayClose?.TriggerAll();

    public void TriggerProgressCollectionFx() => UIObjectFX.DoEffect(UIObjectFX.EffectType.CollectionBounce, TrophyImageObject);

    public void TriggerProgressClaimableFx(bool state) => ProgressClaimableToggleFx?.ToggleAll(state);

    public Func<Vec3> GetProgressCollectionPosition() => () => TrophyImageObject.Transform.Position;

    /// <remarks>The sheen crosses its own rectangle, which the scene sets to <see cref="BackgroundRectTransformForSheen"/>.</remarks>
    public void ActivateBackgroundSheen() => Sheen?.Activate();

    public void DeactivateBackgroundSheen() => Sheen?.Deactivate();

    public void InstantiateOverlay(string templatePath, OverlayArea.OverlayType layer, Action<SceneObject>? onInstantiated)
    {
        if (PrefabAtlas.Instance.GetFromResource(templatePath) is not { } template)
        {
            EngineLog.Error($"No overlay template at {templatePath}");
            return;
        }

        var parent = OverlayManager.Instance.GetOverlayTransform(layer);
        var made = DI?.Instantiate(template, parent) ?? template.InstantiateObject(parent);
        onInstantiated?.Invoke(made);
    }

    public void SetEventPointIconVisible(bool visible) => EventPointIcon.SetActive(visible);
}
