/*
 * Gives a title that starts with TvButtonPrefix a clone of TvButton, and leaves other titles to
 * the base dialog. TvButton serves only as the template, so OnCreate switches it off.
 */
using Menu;
using Ormel.UI;

namespace GameUI;

/// <summary>A dialog in which an answer that costs a video gets a button of its own kind.</summary>
public sealed class InGameDialog : VessicDialog
{
    public const string TvButtonPrefix = "[TV]";

    public Button TvButton = null!;

    public override void AddButton(string title, Action action)
    {
        if (!title.StartsWith(TvButtonPrefix, StringComparison.Ordinal))
        {
            base.AddButton(title, action);
            return;
        }

        Button button = Cloner.Clone(TvButton, TvButton.Transform.Parent);
        // The template is switched off, so its clone has to be switched on here.
        button.SceneObject.SetActive(true);
        // The prefix is a marker for this method and is cut from what the player reads:
        // "[TV]Retry" becomes "Retry".
        button.GetInChildren<Label>()!.Text = title[TvButtonPrefix.Length..];
        button.Clicked += action;
        button.Clicked += () => AudioManager?.PlaySound(ButtonClickSound);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TvButton.SceneObject.SetActive(false);
    }
}
