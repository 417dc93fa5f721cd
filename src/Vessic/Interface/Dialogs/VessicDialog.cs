/*
 * Runs one dialog from opening to answer. OnCreate hides the button prefabs and ties the window to
 * its overlay, the opener supplies texts and buttons, and OnUpdate types out the message, listens
 * for the back key and refits the window. Closing works in both directions: AnimateOutAndDestroy
 * dismisses the overlay, and an overlay dismissed from elsewhere comes back through
 * OverlayDismissed as a No. Calls that style the last button must follow the AddButton that made
 * it.
 */
using Audio;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Util;

namespace Menu;

/// <summary>The game's dialog window: a title, a message that types itself out, and the buttons that its opener adds.</summary>
[UpdateOrder(BackKeyOrder.Dialog)]
public class VessicDialog : AbstractDialog, IInjectOnLoad
{
    /// <summary>
    /// Frames that a long message takes to type out: 160 characters appear 10 at a time, while a
    /// message under 32 characters gains one a frame.
    /// </summary>
    private const int RevealFrames = 16;

    public SceneObject? TitleContainer;
    public Label? TitleBox;
    public Label MessageBox = null!;
    public Button PositivePrefab = null!;
    public Button NegativePrefab = null!;
    public Button GenericPrefab = null!;
    public Graphic? ColorAccent;
    public bool CanCloseWithEscape = true;
    public OverlayController OverlayController = null!;
    public AudioFile? ButtonClickSound;

    /// <summary>For a window of fixed size; one that is laid out round its text needs none of these.</summary>
    public bool ExpandsToFitText;
    public float HeightBonusPerLine = 47;
    public UiRect? MessageRectTransform;
    public UiRect? ContentRectTransform;
    public bool AdjustTextYAnchor;

    private readonly List<DialogButton> dialogButtons = [];
    private Vec2 baseMessageSizeDelta;
    private Vec2 baseContentSizeDelta;
    private Vec2 baseMessageAnchoredPosition;

    [InjectedProperty]
    public AudioManager? AudioManager { get; set; }

    public override string? Message
    {
        get => MessageBox.Text;
        // The count of visible characters is not reset here, so a replacement text types only what
        // lies beyond the characters already shown.
        set => MessageBox.Text = value ?? "";
    }

    public override string? TitleText
    {
        get => TitleBox?.Text ?? "";
        set
        {
            TitleBox?.Text = value ?? "";
            TitleContainer?.SetActive(!string.IsNullOrEmpty(value));
        }
    }

    private static DialogButtonConfiguration ButtonConfiguration =>
        VideDizora.Instance.ConfigurableDialogs.DialogButtonConfiguration;

    public override void AddButton(string title, Action action)
    {
        // Delegates are equal only when target and method both match, so the opener must pass this
        // dialog's own Yes or No to get their look; a lambda that calls No gets the generic
        // prefab.
        var model = action == No ? NegativePrefab : action == Yes ? PositivePrefab : GenericPrefab;
        var button = Cloner.Clone(model, model.Transform.Parent);
        button.SceneObject.Name = $"{title} Button";
        button.Clicked += action;
        button.Clicked += () => AudioManager?.PlaySound(ButtonClickSound);
        button.GetInChildren<Label>(includeInactive: true)?.Text = title;
        button.SceneObject.SetActive(true);
        if (button.Get<DialogButton>() is { } parts)
        {
            dialogButtons.Add(parts);
        }
    }

    /// <summary>
    /// The clone needs a DialogButton component, since the preset goes to the last one listed.
    /// </summary>
    public void AddButton(string title, Action action, string presetName)
    {
        AddButton(title, action);
        dialogButtons[^1].ConfigureFromButtonPreset(presetName);
    }

    public void SetIconOfLastButton(DialogIconType type)
    {
        if (dialogButtons.Count == 0)
        {
            EngineLog.Warning("SetIconOfLastButton called with no dialog buttons.");
        }
        else if (!dialogButtons[^1].Exists())
        {
            EngineLog.Warning("SetIconOfLastButton called with empty final button index.");
        }
        else
        {
            ButtonConfiguration.LoadSpriteFromIconType(dialogButtons[^1].IconImage, type);
        }
    }

    public void SetColorAccent(Color color) => ColorAccent?.Color = color;

    public void Escape()
    {
        if (CanCloseWithEscape)
        {
            Dismiss(DialogResult.Escape);
        }
    }

    public void Escape(PointerEvent pointer) => Escape();

    protected override void OnCreate()
    {
        PositivePrefab.SceneObject.SetActive(false);
        NegativePrefab.SceneObject.SetActive(false);
        GenericPrefab.SceneObject.SetActive(false);
        MessageBox.VisibleCharacters = 0;
        OverlayController ??= this.Require<OverlayController>();
        // OnUpdate handles the back key and checks CanCloseWithEscape, so the overlay must not act
        // on the key as well.
        OverlayController.CanDismissWithEscape = false;
        OverlayController.OnDismiss += OverlayDismissed;
        OverlayController.AlwaysAllowDismiss();
    }

    protected override void OnStart()
    {
        base.OnStart();
        TitleContainer?.SetActive(TitleText != "");
        if (MessageRectTransform is not null && ContentRectTransform is not null)
        {
            // FitText adds to these values every frame, so they are taken once; adding to the
            // current size would make the window grow without end.
            baseMessageSizeDelta = MessageRectTransform.SizeDelta;
            baseContentSizeDelta = ContentRectTransform.SizeDelta;
            baseMessageAnchoredPosition = MessageRectTransform.AnchoredPosition;
        }
    }

    protected override void OnUpdate()
    {
        var length = MessageBox.Text.Length;
        if (MessageBox.VisibleCharacters < length)
        {
            MessageBox.VisibleCharacters += Math.Max(1, length / RevealFrames);
        }

        // A dialog that cannot be closed still takes the press, which must not reach the screen behind it.
        if (!Dismissed && Input.ConsumeBack())
        {
            Escape();
        }

        if (ExpandsToFitText)
        {
            FitText();
        }
    }

    // The window's own animator brings it in.
    protected override void AnimateIn()
    {
    }

    protected override void AnimateOutAndDestroy()
    {
        OverlayController.DismissOverlay();
        // Takes the overlay's word for it: if the overlay has not been dismissed, Dismissed is
        // false and the back key keeps working.
        Dismissed = OverlayController.HasBeenDismissed;
    }

    private void OverlayDismissed()
    {
        if (!Dismissed)
        {
            No();
        }
    }

    private void FitText()
    {
        // With the default bonus, three lines give 47 * 2 = 94 extra units and one line leaves the
        // base size. AdjustTextYAnchor then lowers the text by half of that, 47.
        var extra = Vec2.Up * (HeightBonusPerLine * (MessageBox.LineCount - 1));
        ContentRectTransform?.SizeDelta = baseContentSizeDelta + extra;
        MessageRectTransform?.SizeDelta = baseMessageSizeDelta + extra;
        if (AdjustTextYAnchor)
        {
            MessageRectTransform?.AnchoredPosition = baseMessageAnchoredPosition - extra * 0.5f;
        }
    }
}
