/*
 * Hooks onto the control beside it in OnStart and plays a sound at each use. Which sound depends
 * on the live player: the main menu's comes first and looks SoundToPlay up in its list, otherwise
 * the game menu plays its own click. PlayDefault is the static way in for controls without this
 * component.
 */
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Ui;
using Trellon.Util;

namespace Audio;

/// <summary>Plays a click when the button, toggle or pointer reporter on its object is used.</summary>
public class ButtonClickSound : Component, IInjectOnLoad
{
    /// <summary>
    /// Has an effect only while the main menu's player is live, because the game menu's click takes
    /// no name.
    /// </summary>
    public AudioClipName SoundToPlay = AudioClipName.MenuButtonTap;

    [InjectedProperty]
    public AudioManager? AudioManager { get; set; }

    /// <summary>Plays the ordinary click for a control that has no sound of its own, if any sound player is live.</summary>
    public static void PlayDefault(SceneObject control)
    {
        // A control with this component already plays its own sound, so going on would make it
        // click twice.
        if (control.Get<ButtonClickSound>() is not null)
        {
            return;
        }

        if (MainMenuSoundPlayer.Instance is { } menu)
        {
            menu.PlayButtonTap();
        }
        else
        {
            GameMenuSoundPlayer.PlayButtonClick();
        }
    }

    public void DoPlaySound()
    {
        // Checked at the click, not at the start, so an object built without injection fails only
        // when it is first used.
        if (AudioManager is null)
        {
            throw new InvalidOperationException($"use dependency injection to instantiate the overlay: {GetObjectPath()}");
        }

        if (MainMenuSoundPlayer.Instance is { } menu)
        {
            // A name missing from the list gives null, which PlaySound logs as an error without
            // playing anything.
            AudioManager.PlaySound(menu.Effects.FindFirst(SoundToPlay));
        }
        else if (GameMenuSoundPlayer.Instance is not null)
        {
            GameMenuSoundPlayer.PlayButtonClick();
        }
        else
        {
            EngineLog.Assertion(
                "MainMenuSoundPlayer and GameMenuSoundPlayer are both null when trying to play a button sound. Current active scene: "
                + $"{SceneLoader.Active.Name} path:{GetObjectPath()}");
        }
    }

    public string GetObjectPath() => SceneObject.Path;

    protected override void OnStart()
    {
        // A button wins over a toggle, and the pointer reporter is tried only when neither exists,
        // so one use does not trigger several sounds. The cast gives both controls a common type
        // for the fallback.
        if (((Selectable?)this.Get<Button>() ?? this.Get<Toggle>()) is { } control)
        {
            control.Used += DoPlaySound;
        }
        else if (this.Get<UIPointerReporter>() is { } reporter)
        {
            reporter.OnClick += _ => DoPlaySound();
        }
        else
        {
            EngineLog.Error($"ButtonClickSound exists on gameObject without a target: {GetObjectPath()}");
        }
    }
}
