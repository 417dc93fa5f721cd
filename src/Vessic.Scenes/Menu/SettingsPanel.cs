using Menu;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Support;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The settings, which unroll beneath the stats shade, and the credits.</summary>
public static class SettingsPanel
{
    private const float Height = 536;

    // The settings end with the privacy choices where consent is asked for, a row more than the help.
    private const float SettingsHeight = 592;

    public static readonly Template<OverlayController> CreditsOverlay = new("Credits Overlay", overlay =>
        Overlay(overlay, Frame(
            Label(Theme.Heading, "Credits"),
            null,
            Picture("art/title/emblem", 150),
            TitleArt.Wordmark(40),
            Credit("Golf", "Game, art and sound", "The Vodi Quallop team"),
            Credit("FormatFont", "Type", "Open Sans, under the SIL Open Font License"),
            Credit("Shape", "Icons", "Material Design Icons, under the Apache License"),
            Label(Theme.Caption, "").Attach(new VersionInfo()),
            Label(Theme.Caption, $"Built on {BuildInfo.BuildDate.ToString("d MMMM yyyy", System.Globalization.CultureInfo.InvariantCulture)}"))));

    /// <summary>
    /// The drawer that hangs from its parent's foot, with the settings and the help, and the toggles that open them. The
    /// toggles' group finds its toggles among its own children, so the caller attaches it above both the drawer and the toggles.
    /// </summary>
    public static UiRect Drawer(out ExpansionController expansion, out Toggle settingsToggle, out Toggle helpToggle)
    {
        var drawer = expansion = new ExpansionController { FullHeight = Height, Options = new ToggleGroup { AllowSwitchOff = true } };
        var settings = Controls().Dock(Anchor.Top).Height(SettingsHeight);
        var help = SupportScreens.HelpPanel().Dock(Anchor.Top).Height(Height);
        settingsToggle = Opener(drawer, settings, SettingsHeight, "Cog", "Settings");
        helpToggle = Opener(drawer, help, Height, "Lifebuoy", "Help");
        return Group(settings.Inactive(), help.Inactive()).Named("Settings Drawer").At(Anchor.Bottom).Pivot(0.5f, 1).Size(516, 0).Clipped()
            .Attach(drawer);
    }

    /// <summary>A toggle that rolls the drawer out with its own page, or rolls it back.</summary>
    private static Toggle Opener(ExpansionController drawer, Box page, float height, string icon, string caption)
    {
        var lit = Shape(Theme.Action).Stretch().Inactive();
        return Panel(Theme.Quiet, lit, Row(Space.S, Icon(icon), Label(Theme.ButtonText, caption)).Align(Anchor.Center))
            .Named(caption + " Button").Height(56)
            .AsControl(new Toggle { OnObject = lit.SceneObject, Group = drawer.Options })
            .OnChange(open =>
            {
                // A page closed because another opened leaves the drawer to that page.
                if (open)
                {
                    ShowOnly(page);
                    drawer.FullHeight = height;
                    drawer.SetObjectToModify(page.SceneObject);
                    drawer.SetExpanded(true);
                }
                else if (drawer.Options!.ActiveToggle is null)
                {
                    drawer.SetExpanded(false);
                }
            });
    }

    /// <summary>The page just opened is the only one in the drawer: one left over from before would lie over it and take its taps.</summary>
    private static void ShowOnly(Box page)
    {
        foreach (Transform each in page.Transform.Parent!.Children)
        {
            each.SceneObject.SetActive(each == page.Transform);
        }
    }

    private static Box Controls()
    {
        var settings = new SettingsController
        {
            VibrationOnSprite = Art.Icon("Vibrate")!,
            VibrationOffSprite = Art.Icon("VibrateOff")!,
            NotificationsOnSprite = Art.Icon("Bell")!,
            NotificationsOffSprite = Art.Icon("BellOff")!,
            SoundsSlider = Slider(1),
            MusicSlider = Slider(1),
            AmbientSlider = Slider(1),
            QualitySlider = Slider(0, 0, GraphicsQuality.PresetCount - 1).Do(slider => slider.WholeNumbers = true),
        };
        var rows = Column(
            Space.S,
            Volume("VolumeHigh", "Sounds", settings.SoundsSlider.OnChange(settings.SetSoundVolume)),
            Volume("Music", "Music", settings.MusicSlider.OnChange(settings.SetMusicVolume)),
            Volume("Bird", "Ambience", settings.AmbientSlider.OnChange(settings.SetBackgroundVolume)),
            Setting("Monitor", "Graphics", settings.QualitySlider.Named("Quality Slider").Width(260).OnChange(settings.SetQuality))
                .Captioned(out settings.QualityLevel),
            Setting("Ruler", "Units", settings.MetricToggle = Switch().Named("Metric Toggle").OnChange(settings.SetMetricOn))
                .Captioned(out settings.MetricLabel),
            Setting(
                    "Vibrate", "Vibration",
                    settings.VibrationToggle = Switch().Named("Vibration Toggle").OnChange(settings.SetVibrationsOn))
                .Captioned(out settings.VibrationLabel).Into(out settings.VibrationImage),
            Setting(
                    "Bell", "Notifications",
                    settings.NotificationsToggle = Switch().Named("Notifications Toggle").OnChange(settings.SetNotificationsOn))
                .Captioned(out settings.NotificationsLabel).Into(out settings.NotificationsImage),
            Button(Theme.Quiet, "Privacy Choices", "ShieldAccount").Small().OnClick(settings.RequestGdprConsent)
                .Into(out settings.RequestConsentButton));

        // The panel takes its own presses, so that a near miss of a slider does not drag the shade.
        return Panel(Theme.Dialog with { Width = null, Padding = Space.M }, rows).Rounded(Corners.Bottom(24)).Named("Settings")
            .Attach(new UIPointerReporter()).Attach(settings);
    }

    private static Box Volume(string icon, string name, Slider slider) => Setting(icon, name, slider.Named($"{name} Slider").Width(260));

    private static Box Setting(string icon, string name, ISceneNode control) =>
        ListRow(Icon(icon, 30).Tinted(Palette.Sky), Lines(Label(Theme.Subheading, name)), control).Flex();

    private static Box Captioned(this Box row, out Label caption)
    {
        row.GetInChildren<ColumnLayout>()!.With(caption = Label(Theme.Caption).Align(Anchor.Left));
        return row;
    }

    private static Box Credit(string icon, string what, string who) =>
        ListRow(Icon(icon).Tinted(Palette.Sky), Lines(Label(Theme.Strong, what), Label(Theme.Caption, who)));
}
