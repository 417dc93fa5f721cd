using System.Collections;
using Ormel.Graphics;
using Trellon.Analytics;
using Trellon.Pelmar;
using static Trellon.Util.SlowStartupDetection;

namespace Trellon.Util;

/// <summary>For a launch scene: plays a film, loads the local bundles, then goes on to the first scene.</summary>
public class LoadMainScreen : LoadMainAssets
{
    public string MovieName = "";
    public Color BackgroundColor = Color.Black;
    public string SceneName = "";

    protected override IEnumerator StartLoad()
    {
        // A desktop's device id is read at once, so there is nothing to wait for later.
        DeviceUID.GetAllDeviceIDs();
        EngineLog.Info("Running on device");

        UserFunnelLogger.AppLaunch();
        TrellonAnalyticsEvents.AppLaunchStarted();
        EndSlowStartupDetection(CheckPoint.AppLaunchStart);
        BeginSlowStartupDetection(CheckPoint.AppLaunchSuccessful);
        if (MovieName != "")
        {
            yield return PlayMovie();
        }

        yield return base.StartLoad();
        SceneObject.Send("WillLoadInitialScene");
        var launchScene = SceneObject.Scene;
        SceneLoader.LoadAsync(SceneName).WhenDone(() => SceneLoader.Unload(launchScene));
    }

    private IEnumerator PlayMovie()
    {
        Camera.Main?.BackgroundColor = BackgroundColor;
        var player = SceneObject.Add(new VideoPlayer { Clip = Assets.Load<VideoClip>(MovieName), TargetCamera = Camera.Main });
        player.Play();
        yield return Wait.Until(() => !player.IsPlaying || Input.PointerPressed);
        player.Stop();
    }
}
