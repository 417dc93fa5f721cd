/*
 * Init sizes the toast and schedules FadeOut, whose animation ends in DestroySelf, which lets the
 * manager show another toast. Subclasses replace the width through WidthFor and push the deadline
 * in fadesAt back through Prolong.
 */
using Ormel.Animation;
using Ormel.UI;

namespace Menu;

/// <summary>A short message whose size and lifetime grow with its text.</summary>
public class ToastController : UiComponent
{
    public const string FadeOutState = "Fade Out";

    public Animator Animator = null!;
    public Label Text = null!;
    public float LifetimeBase = 1;
    public float LifetimeBonusPerCharacter = 0.04f;
    public float SizeBonusPerLine = 47;
    public float WidthPerCharacter = 15;

    private TimedCall? fadeOut;
    private float fadesAt;

    protected bool IsFading { get; private set; }

    public virtual void Init(string text)
    {
        Text.Text = text;
        var characters = Text.CharacterCount;
        UiRect.Width = WidthFor(characters);
        // Adds to the present height, so a second Init would grow the toast again. Three lines add
        // 47 * 2 = 94.
        UiRect.Height += SizeBonusPerLine * Math.Max(Text.LineCount - 1, 0);
        fadesAt = Time.Now;
        // With the default settings, 20 characters last 1 + 0.04 * 20 = 1.8 seconds.
        Prolong(LifetimeBase + LifetimeBonusPerCharacter * characters);
    }

    public void FadeOut()
    {
        IsFading = true;
        Animator.Play(FadeOutState);
    }

    /// <summary>Called by the end of the fade-out.</summary>
    public void DestroySelf()
    {
        ToastManager.OnToastWillBeDestroyed(SceneObject);
        SceneObject.Destroy();
    }

    protected virtual float WidthFor(int characters) => Math.Min(WidthPerCharacter * characters, UiRect.Width);

    protected void Prolong(float seconds)
    {
        // Extends the deadline rather than counting from now; the old timer is cancelled, or it
        // would still fade the toast at the earlier time.
        fadesAt += seconds;
        fadeOut?.Cancel();
        fadeOut = CallAfter(fadesAt - Time.Now, FadeOut);
    }
}
