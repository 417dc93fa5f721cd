/*
 * Runs the splash as one chain of routines: RunSplash starts the preloads, PlayAll goes through
 * the clips, and Play shows each one while WatchPlayback looks for its end, a skip or a stall. The
 * next clip is prepared during the current one, to keep the gap between them short. Time limits on
 * preparing and stalling keep a bad clip from holding up the launch, but the wait for the preloads
 * has no limit. Initialization is started only after both the clips and the preloads are done.
 */
using System.Collections;
using Menu;
using Ormel.Audio;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Analytics;
using Trellon.Startup;
using Trellon.Support;
using Trellon.Util;
using static Trellon.Util.SlowStartupDetection;

namespace Startup;

/// <summary>Plays the splash clips while the launch assets preload, then starts the bootstrap.</summary>
public sealed class GameSplashSceneController : Component
{
    public const float MaxPrepareTime = 2;
    public const float MaxPlayerStallTime = 1;

    /// <summary>
    /// Seconds of playback, not of waiting: a clip that has not got this far does not start
    /// preparing the next.
    /// </summary>
    private const float PrepareNextAfter = 0.5f;

    /// <summary>Must be created after this component, or it starts without waiting for the splash.</summary>
    public InitializationScript Initialization = null!;
    public List<VideoClip> SplashVideos = [];
    public SceneObject StaticSplashObject = null!;
    public List<AssetRef<EngineObject>> ObjectsToPreload = [];

    private Camera? mainCamera;
    private AudioListener? audioListener;

    /// <summary>
    /// Turns off the script's own start, leaving the call in RunSplash to start it.
    /// </summary>
    protected override void OnCreate() => Initialization.InitializeOnAwake = false;

    protected override void OnStart()
    {
        mainCamera = Camera.Main;
        EngineLog.Assert(mainCamera is not null, "Main Camera cannot be null");
        audioListener = mainCamera?.Get<AudioListener>();
        EngineLog.Assert(audioListener is not null, "Audio Listener not set on main camera!");
        StartRoutine(RunSplash());
    }

    /// <summary>
    /// Null is allowed and does nothing, which covers the last clip, as it has no next one.
    /// </summary>
    private static void Prepare(VideoPlayer? player)
    {
        player?.Enabled = true;
        player?.Prepare();
    }

    /// <summary>
    /// Returns on success and on timeout alike, so the caller must check IsPrepared.
    /// </summary>
    private static IEnumerator WaitUntilPrepared(VideoPlayer player)
    {
        // Usually done during the clip before; not after one that was skipped or very short.
        Prepare(player);
        var start = Time.Real;
        while (!player.IsPrepared && Time.Real - start < MaxPrepareTime)
        {
            yield return null;
        }
    }

    private static IEnumerator WatchPlayback(VideoPlayer player, VideoPlayer? next)
    {
        var (progress, progressedAt) = (player.PlaybackTime, Time.Real);
        // A press or the back button leaves the loop with the player still running. PlayAll
        // disables it once another clip is ready, or stops it after the last.
        while (player.IsPlaying && !Input.PointerPressed && !Input.ConsumeBack())
        {
            // Each advance restarts the stall clock: if playback last moved at 10.0 seconds, the
            // player is stopped on the first frame after 11.0.
            if (player.PlaybackTime > progress)
            {
                (progress, progressedAt) = (player.PlaybackTime, Time.Real);
            }
            else if (Time.Real - progressedAt > MaxPlayerStallTime)
            {
                LogSlowStartupStatus("Splash video stalled while playing. Skipping.");
                player.Stop();
                player.Enabled = false;
            }

            Prepare(progress >= PrepareNextAfter ? next : null);
            yield return null;
        }
    }

    private IEnumerator RunSplash()
    {
        UserFunnelLogger.AppLaunch();
        LogSlowStartupStatus("Starting Addressable Initialization");
        // Starts every load before the first clip, so that loading and playback overlap.
        var preloads = ObjectsToPreload.ConvertAll(reference => reference.LoadAsync());
        LogSlowStartupStatus("Playing splash screen video");
        yield return PlayAll([.. SplashVideos.Select(CreatePlayer)]);
        audioListener?.Enabled = false;
        LogSlowStartupStatus("Loading screen completed");

        // Asks only whether each load is done, not whether it succeeded.
        if (preloads.Exists(handle => !handle.IsDone))
        {
            IssueManager.LogIssue(IssueType.Ads, "Waiting for addressables to finish preloading");
            yield return Wait.Until(() => preloads.TrueForAll(handle => handle.IsDone));
            IssueManager.LogIssue(IssueType.Ads, "Addressable launch bundle loading completed");
        }

        Initialization.Initialize();

        // The still stays up as the loading screen's first cover, so the menu loads under it from the first frame.
        if (StaticSplashObject.Get<Canvas>() is { } still)
        {
            TransitionControl.Instance?.HandOverStartCover(still);
        }
    }

    /// <summary>
    /// Created disabled; Prepare enables it when its turn comes near.
    /// </summary>
    private VideoPlayer CreatePlayer(VideoClip clip, int index) =>
        new SceneObject("VP" + index).Add(new VideoPlayer { Enabled = false, TargetCamera = mainCamera, Clip = clip });

    private IEnumerator PlayAll(VideoPlayer[] players)
    {
        VideoPlayer? shown = null;
        for (var i = 0; i < players.Length; i++)
        {
            yield return WaitUntilPrepared(players[i]);
            if (!players[i].IsPrepared)
            {
                LogSlowStartupStatus("Splash video didn't prepare in time. Skipping.");
                players[i].Enabled = false;
                // The earlier player stays in shown, still enabled, until a later clip is ready to
                // replace it.
                continue;
            }

            // Only now, with the new clip prepared, is the old one hidden.
            shown?.Enabled = false;
            shown = players[i];
            yield return Play(shown, players.ElementAtOrDefault(i + 1));
        }

        LogSlowStartupStatus("Splash screen video completed");
        // Null when there were no clips or none was prepared in time.
        shown?.Stop();
        shown?.Enabled = false;

        // The still picture covers the moment that the bootstrap takes.
        StaticSplashObject.SetActive(true);
        // Gives the still picture a frame to appear before the caller goes on to the bootstrap.
        yield return null;
    }

    private IEnumerator Play(VideoPlayer player, VideoPlayer? next)
    {
        // Subscribed only while this clip plays, and removed below so that a later pause does not
        // stop a finished player.
        Orvane.Instance.OnPause += Stop;
        Orvane.Instance.OnShutdown += Stop;
        player.Volume = Preferences.GetFloat("SoundVolume", 1);
        player.Play();
        StaticSplashObject.SetActive(false);
        yield return WatchPlayback(player, next);
        Orvane.Instance.OnPause -= Stop;
        Orvane.Instance.OnShutdown -= Stop;
        yield return null;

        // Stopping the player is enough to end the clip, because WatchPlayback leaves its loop
        // once IsPlaying is false.
        void Stop()
        {
            IssueManager.LogIssue(IssueType.Crashing, "Stopping playback of splash screen video.");
            player.Stop();
            IssueManager.LogIssue(IssueType.Crashing, "Done stopping playback of splash screen video.");
        }
    }
}
