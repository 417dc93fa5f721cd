/*
 * Connects the settings controls to the saved preferences. OnStart fills the controls from stored
 * values without firing their change events. After that the volume, vibration and metric setters
 * write to the preferences, refresh what depends on them and mark the save as changed. OnUpdate
 * waits until no pointer is held, then applies a pending quality level and writes the save once.
 * Quality and notifications go round that mark: the first is passed to QualitySettingsDetection,
 * the second to the notification service.
 */
using Analytics;
using Audio;
using Notifications;
using Ormel.Graphics;
using Ormel.UI;
using QualityDetection;
using Trellon;
using Trellon.DependencyInjection;
using Trellon.Pelmar;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>The settings. Each change goes into the save's preferences at once.</summary>
public class SettingsController : Component, IInjectOnLoad
{
    public Slider SoundsSlider = null!;
    public Slider MusicSlider = null!;
    public Slider AmbientSlider = null!;
    public Slider QualitySlider = null!;
    public Label QualityLevel = null!;
    public Toggle VibrationToggle = null!;
    public Label VibrationLabel = null!;
    public Image VibrationImage = null!;
    public Sprite VibrationOnSprite = null!;
    public Sprite VibrationOffSprite = null!;
    public Toggle MetricToggle = null!;
    public Label MetricLabel = null!;
    public Toggle NotificationsToggle = null!;
    public Label NotificationsLabel = null!;
    public Image NotificationsImage = null!;
    public Sprite NotificationsOnSprite = null!;
    public Sprite NotificationsOffSprite = null!;
    public SceneObject RequestConsentButton = null!;

    /// <summary>
    /// The level chosen but not yet applied; null when nothing is pending.
    /// </summary>
    private int? setOverrideQualitySetting;
    /// <summary>
    /// Set by the setters that change Saved and cleared by SaveChanges.
    /// </summary>
    private bool changedSinceSave;

    [InjectedProperty]
    public ConsentManager? ConsentManager { get; set; }

    [InjectedProperty]
    public ILocalNotifications LocalNotifications { get; set; } = null!;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    [InjectedProperty]
    public PushManager PushManager { get; set; } = null!;

    private static PreferencesData Saved => SaveInstanceController.SaveGame.PreferencesData;

    /// <summary>
    /// Unlike the other two volumes, this one is also stored in Preferences under its own key.
    /// </summary>
    public void SetSoundVolume(float volume)
    {
        Saved.SoundVolume = volume;
        Preferences.SetFloat("SoundVolume", volume);
        Preferences.Save();
        changedSinceSave = true;
        AudioManager.UpdateVolumeLevels();
    }

    public void SetMusicVolume(float volume)
    {
        Saved.MusicVolume = volume;
        changedSinceSave = true;
        // Takes no volume, so the new value has to be in the preferences before this call.
        AudioManager.UpdateVolumeLevels();
    }

    public void SetBackgroundVolume(float volume)
    {
        Saved.BackgroundVolume = volume;
        changedSinceSave = true;
        AudioManager.UpdateVolumeLevels();
    }

    /// <summary>The level is applied when the slider is let go.</summary>
    public void SetQuality(float level)
    {
        // Rounded the same way as in ShowQuality, so the name shown and the level applied agree:
        // 2.6 gives level 3 in both.
        setOverrideQualitySetting = Maths.RoundToInt(level);
        ShowQuality();
    }

    public void SetVibrationsOn(bool on)
    {
        Saved.VibrationEnabled = on;
        changedSinceSave = true;
        // Reads the saved value, so it must follow the assignment above.
        ShowVibration();
        AnalyticsEvents.UserProperties.SetHaptic(on);
        // A short pulse lets the player feel that vibration is on; switching it off stays still.
        if (on)
        {
            Vibration.CreateOneShot(100);
        }
    }

    public void SetMetricOn(bool on)
    {
        Saved.Metric = on;
        changedSinceSave = true;
        ShowMetric();
    }

    /// <summary>The toggle stays off until the service says that notifications are allowed.</summary>
    public void SetNotificationsOn(bool on)
    {
        // Puts the toggle back to off without raising its event, so this does not call the method
        // again. When turning on, EnableNotifications gets ShowNotifications as its callback and
        // reports the real outcome through it.
        ShowNotifications(false);
        if (on)
        {
            LocalNotifications.EnableNotifications(ShowNotifications);
        }
        else
        {
            LocalNotifications.DisableNotifications();
        }
    }

    /// <summary>
    /// Does nothing when there is no consent manager; OnStart hides the button in that case.
    /// </summary>
    public void RequestGdprConsent() => ConsentManager?.RequestConsentAsync(true).FireAndForget();

    protected override void OnStart()
    {
        // Filling the controls silently matters: a normal set would run the setters, mark the save
        // as changed and could even set off the vibration pulse.
        SoundsSlider.SetWithoutNotify(Saved.SoundVolume);
        MusicSlider.SetWithoutNotify(Saved.MusicVolume);
        AmbientSlider.SetWithoutNotify(Saved.BackgroundVolume);
        var storedQuality = QualitySettingsDetection.GetPlayerPrefsLevel();
        // A negative stored level means that none was chosen, so the slider shows the level now in
        // use.
        QualitySlider.SetWithoutNotify(storedQuality >= 0 ? storedQuality : GraphicsQuality.Level);
        // Takes its name from the slider, so the slider must be set first.
        ShowQuality();
        VibrationToggle.SetWithoutNotify(Saved.VibrationEnabled);
        ShowVibration();
        MetricToggle.SetWithoutNotify(Saved.Metric);
        ShowMetric();
        // Comes from the push manager and not from the save, so the toggle shows what is really
        // enabled.
        ShowNotifications(PushManager.PushesEnabled);
        RequestConsentButton.SetActive(ConsentManager is { CanRequestConsent: true });
        AnalyticsEvents.ScreenTracking.SettingsScreenViewed();
    }

    protected override void OnUpdate()
    {
        // While a slider is being dragged, nothing is applied or written; the work waits for the
        // first frame without a held pointer.
        if (Input.PointerHeld)
        {
            return;
        }

        if (setOverrideQualitySetting is { } level)
        {
            QualitySettingsDetection.OverrideQualityLevel(level);
            Preferences.Save();
            // Cleared so that the level is applied once per choice and not in every later frame.
            setOverrideQualitySetting = null;
        }

        SaveChanges();
    }

    /// <summary>
    /// Catches a change that OnUpdate had not written yet, for example when the screen closes while
    /// the pointer is still down.
    /// </summary>
    protected override void OnDisable() => SaveChanges();

    /// <summary>Once the finger is lifted, so that a slider's drag writes the save once and not every frame.</summary>
    private void SaveChanges()
    {
        if (changedSinceSave)
        {
            // Cleared before saving, so a change marked during the save is kept for the next one.
            changedSinceSave = false;
            SaveInstanceController.SaveGameNow();
        }
    }

    private static string OnOrOff(bool on) => on ? "ON" : "OFF";

    /// <summary>
    /// The rounded slider value is used directly as an index, so the slider's range has to match
    /// the list of levels.
    /// </summary>
    private void ShowQuality() => QualityLevel.Text = GraphicsQuality.Levels[Maths.RoundToInt(QualitySlider.Value)].Name;

    private void ShowMetric() => MetricLabel.Text = Saved.Metric ? "METRIC" : "IMPERIAL";

    private void ShowVibration()
    {
        VibrationLabel.Text = OnOrOff(Saved.VibrationEnabled);
        VibrationImage.Sprite = Saved.VibrationEnabled ? VibrationOnSprite : VibrationOffSprite;
    }

    /// <summary>
    /// Only updates the display; it changes neither the preferences nor the service, so it can
    /// serve as the callback and for the first fill.
    /// </summary>
    private void ShowNotifications(bool on)
    {
        NotificationsToggle.SetWithoutNotify(on);
        NotificationsLabel.Text = OnOrOff(on);
        NotificationsImage.Sprite = on ? NotificationsOnSprite : NotificationsOffSprite;
    }
}
