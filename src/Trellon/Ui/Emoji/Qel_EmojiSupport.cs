using System.Collections;
using System.Text.RegularExpressions;
using Ormel.UI;
using Trellon.Util;

namespace Trellon.Ui;

/// <summary>Lets the label on its object show emoji.</summary>
public sealed partial class Qel_EmojiSupport : Component
{
    public bool UseDefaultSpriteSheetEmojis;

    private Label textComponent = null!;
    private string lastProcessedText = "";

    [GeneratedRegex(@"\ufe0f|\u200d[\u2640\u2642]?|\ud83c[\udffb-\udfff]")]
    private static partial Regex Modifiers { get; }

    /// <summary>Drops variation selectors, joiners, genders and skin tones, which a single picture cannot show.</summary>
    public static string Filter(string text) => Modifiers.Replace(text, "");

    public IEnumerator ProcessAsync(string text)
    {
        yield return Qel_EmojiAsset.ProcessAsync(text, UseDefaultSpriteSheetEmojis);
        if (Qel_EmojiAsset.DidProcessAsync)
        {
            textComponent.Invalidate();
        }
    }

    protected override void OnCreate()
    {
        textComponent = this.Require<Label>();
        Qel_EmojiAsset.HookQel(textComponent);
    }

    protected override void OnEnable()
    {
        textComponent.TextChanged += OnTextChanged;
        OnTextChanged(textComponent);
    }

    protected override void OnDisable() => textComponent.TextChanged -= OnTextChanged;

    /// <summary>A text is looked at once; new pictures are laid out at the end of the frame, when the text has settled.</summary>
    private void OnTextChanged(Label label)
    {
        if (label.Text == lastProcessedText)
        {
            return;
        }

        lastProcessedText = label.Text;
        if (Qel_EmojiAsset.Process(label.Text, UseDefaultSpriteSheetEmojis))
        {
            ThreadingUtil.Instance.RunLater(RefreshAtEndOfFrame(label));
        }
    }

    private static IEnumerator RefreshAtEndOfFrame(Label label)
    {
        yield return Wait.EndOfFrame;
        if (label.SceneObject.Exists())
        {
            label.Invalidate();
        }
    }
}
