using Trellon.DesignConsole;

/// <summary>The framework's test switches and the game's own.</summary>
[Serializable]
public class GameplayConfigurationConstants : DefaultGameplayConfigurationConstants
{
    /// <summary>Echoes the backend client's log to the console.</summary>
    public bool BrainCloudLogging { get; set; }

    /// <summary>Takes effect at the next launch.</summary>
    public bool UseBraincloudProductionAppInTest { get; set; }

    /// <summary>Added to the points that the clubhouse screens show; the clubhouse itself does not change.</summary>
    public int ExtraClubhousePoints { get; set; }

    /// <summary>Makes every write to the cloud save fail.</summary>
    public bool TestErrorSaving { get; set; }

    public NextShotIsHoleInOneState NextShotIsHoleInOne { get; set; }
}
