/*
 * Drives a text line and its optional speech bubble through named animator states. Init sets the
 * caption and passes the bubble text to InitBubble, which sizes the bubble to its text and shifts
 * the stem. Showing clears Hidden at once, while a faded hide sets it only when SetHiddenTrue is
 * called, so owners can poll Hidden to learn when the line is gone. DisplayAllowed blocks opening
 * the bubble but not closing it.
 */
using Audio;
using GameEffects;
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using Tutorials;

namespace Menu;

/// <summary>A line of text that fades in and out, and can open a speech bubble with a longer description.</summary>
public class TextBubbleLine : Component
{
    public Label? Text;
    public Animator? Animator;
    public bool DestroySelfWhenHidden;
    public TextGradient? HitGradient;
    public TextGradient? AlwaysGradient;
    public TextGradient? LockedGradient;
    public Material? GrayscaleMaterial;
    public FxPackageController? FxButtonClick;
    public Animator? BubbleAnimator;
    public UiRect? BubbleRT;
    public Label? BubbleText;
    public Vec2 BubbleBaseSize = new(100, 100);
    public float BubbleWidthPerCharacter;
    public float BubbleHeightPerLine;
    public Vec2 BubbleRTAnchoredPositionOffset;
    public UiRect? BackStemRT;
    public float BackStemRTHeightPerLine;
    public int BackStemRTBaseLineCount;

    private bool anchoredOffsetApplied;
    private float stemLift;

    public bool Hidden { get; private set; } = true;

    public bool DisplayAllowed { get; set; } = true;

    public string? LastSetTextInBubble { get; private set; }

    public void Init(string mainText, string? textInBubble, TextGradient? overrideGradient = null)
    {
        Text?.Text = mainText;
        // Without an override the label is given its own gradient again, so its look stays as it
        // was.
        Text?.Gradient = overrideGradient ?? Text.Gradient;
        InitBubble(textInBubble);
    }

    public void InitBubble(string? textInBubble)
    {
        if (BubbleText is null || string.IsNullOrEmpty(textInBubble))
        {
            return;
        }

        BubbleText.Text = LastSetTextInBubble = textInBubble;
        if (BubbleText.SceneObject.ActiveSelf && BubbleRT is not null)
        {
            SetBubbleSize(BubbleRT, BubbleText);
        }

        float lift = BackStemRTHeightPerLine * (BubbleText.LineCount - BackStemRTBaseLineCount);
        // Only the difference from the last lift is added, so repeated calls do not pile up. With
        // 10 per line and a base of 2, four lines lift the stem by 20, and a later text of three
        // lines moves it back by 10.
        BackStemRT?.AnchoredPosition += Vec2.Up * (lift - stemLift);
        stemLift = lift;
    }

    public void DisplayLine() => Show("Ability Line Fade In");

    public void DisplayLineInstant() => Show("Ability Line Idle");

    /// <summary>The fade is expected to end by calling <see cref="SetHiddenTrue"/>.</summary>
    public void HideLine()
    {
        Animator.OrNull()?.Play("Ability Line Fade Out");
        // Without an animator there is no fade to call SetHiddenTrue, so the line counts as hidden
        // at once.
        Hidden |= !Animator.Exists();
    }

    public void HideLineInstant()
    {
        Hidden = true;
        if (Animator.Exists())
        {
            Animator.Play("Ability Line Hidden");
            SetHiddenTrue();
        }
    }

    public void SetHiddenTrue()
    {
        Hidden = true;
        if (DestroySelfWhenHidden)
        {
            SceneObject.Destroy();
        }
    }

    /// <summary>With a dot, the screen is dimmed by an unseen prompt, and the tap that ends it closes the bubble.</summary>
    public void DisplayBubble(bool doDot = true)
    {
        if (!DisplayAllowed)
        {
            return;
        }

        FxButtonClick?.TriggerAll();
        if (doDot && TutorialPromptManager.Instance is { } prompts)
        {
            prompts.QueueDot(new Vec2(-5, -5), 0.01f, ".", true, 0);
            prompts.AddQueueEndAction(HideBubble);
        }

        ToggleBubble("Description Bubble Fade In");
    }

    public void HideBubble() => ToggleBubble("Description Bubble Fade Out");

    private void ToggleBubble(string state)
    {
        BubbleAnimator.OrNull()?.Play(state);
        if (MainMenuSoundPlayer.Instance.Exists())
        {
            MainMenuSoundPlayer.Instance.PlayToggleTextBubble();
        }
        else
        {
            GameMenuSoundPlayer.PlayToggleTextBubble();
        }
    }

    private void Show(string state)
    {
        if (!IsDestroyed)
        {
            Hidden = false;
            Animator?.Play(state);
        }
    }

    private void SetBubbleSize(UiRect bubble, Label text)
    {
        // The current width is the upper limit. The width has to be set before the rebuild,
        // because the line count read afterwards depends on where the text wraps; the height of
        // 250 only serves that rebuild.
        bubble.Width = Maths.Clamp(BubbleBaseSize.X + BubbleWidthPerCharacter * text.CharacterCount, 0, bubble.Width);
        bubble.Height = 250;
        Layout.Rebuild(bubble);
        // The base height already covers the first line: with a base of 100 and 20 per line, three
        // lines give 140.
        bubble.Height = BubbleBaseSize.Y + BubbleHeightPerLine * (text.LineCount - 1);
        // The offset is added to the position, so the flag keeps later texts from moving the
        // bubble again.
        if (!anchoredOffsetApplied)
        {
            anchoredOffsetApplied = true;
            bubble.AnchoredPosition += BubbleRTAnchoredPositionOffset;
        }
    }
}
