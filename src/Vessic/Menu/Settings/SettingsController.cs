using QualityDetection;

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

    private int? setOverrideQualitySetting;

    public ConsentManager? ConsentManager { get; set; }

    public ILocalNotifications LocalNotifications { get; set; } = null!;

    public AudioManager AudioManager { get; set; } = null!;

    public PushManager PushManager { get; set; } = null!;

    private static PreferencesData Saved => SaveInstanceController.SaveGame.PreferencesData;

    public void SetSoundVolume(float volume)
    {
        Saved.SoundVolume = volume;
        Preferences.SetFloat("SoundVolume", volume);
        Preferences.Save();
        AudioManager.UpdateVolumeLevels();
    }

    public void SetMusicVolume(float volume)
    {
        Saved.MusicVolume = volume;
        AudioManager.UpdateVolumeLevels();
    }

    public void SetBackgroundVolume(float volume)
    {
        Saved.BackgroundVolume = volume;
        AudioManager.UpdateVolumeLevels();
    }

    /// <summary>The level is applied when the slider is let go.</summary>
    public void SetQuality(float level)
    {
        setOverrideQualitySetting = Maths.RoundToInt(level);
        ShowQuality();
    }

    public void SetVibrationsOn(bool on)
    {
        Saved.VibrationEnabled = on;
        ShowVibration();
        AnalyticsEvents.UserProperties.SetHaptic(on);
        if (on)
        {
            Vibration.CreateOneShot(100);
        }
    }

    public void SetMetricOn(bool on)
    {
        Saved.Metric = on;
        MetricLabel.Text = on ? "METRIC" : "IMPERIAL";
    }

    /// <summary>The toggle stays off until the service says that notifications are allowed.</summary>
    public void SetNotificationsOn(bool on)
    {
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

    public void RequestGdprConsent() => ConsentManager?.RequestConsentAsync(true).FireAndForget();

    protected override void OnStart()
    {
        SoundsSlider.SetWithoutNotify(Saved.SoundVolume);
        MusicSlider.SetWithoutNotify(Saved.MusicVolume);
        AmbientSlider.SetWithoutNotify(Saved.BackgroundVolume);
        var storedQuality = QualitySettingsDetection.GetPlayerPrefsLevel();
        QualitySlider.SetWithoutNotify(storedQuality >= 0 ? storedQuality : GraphicsQuality.Level);
        ShowQuality();
        VibrationToggle.SetWithoutNotify(Saved.VibrationEnabled);
        ShowVibration();
        MetricToggle.SetWithoutNotify(Saved.Metric);
        SetMetricOn(Saved.Metric);
        ShowNotifications(PushManager.PushesEnabled);
        RequestConsentButton.SetActive(ConsentManager is { CanRequestConsent: true });
        AnalyticsEvents.ScreenTracking.SettingsScreenViewed();
    }

    protected override void OnUpdate()
    {
        if (setOverrideQualitySetting is { } level && !Input.PointerHeld)
        {
            QualitySettingsDetection.OverrideQualityLevel(level);
            setOverrideQualitySetting = null;
        }
    }

    private static string OnOrOff(bool on) => on ? "ON" : "OFF";

    private void ShowQuality() => QualityLevel.Text = GraphicsQuality.Levels[Maths.RoundToInt(QualitySlider.Value)].Name;

    private void ShowVibration()
    {
        VibrationLabel.Text = OnOrOff(Saved.VibrationEnabled);
        VibrationImage.Sprite = Saved.VibrationEnabled ? VibrationOnSprite : VibrationOffSprite;
    }

    private void ShowNotifications(bool on)
    {
        NotificationsToggle.SetWithoutNotify(on);
        NotificationsLabel.Text = OnOrOff(on);
        NotificationsImage.Sprite = on ? NotificationsOnSprite : NotificationsOffSprite;
    }
}
