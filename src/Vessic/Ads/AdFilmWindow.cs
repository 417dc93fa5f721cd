using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Messages;

namespace Ads;

/// <summary>
/// A house film shown full screen for a rewarded ad. It counts down to the reward; once the film has ended it says so and
/// offers its close button. Skipping, or Escape, before the end closes it without the reward.
/// </summary>
[UpdateOrder(BackKeyOrder.SystemAlert - 10)]
public sealed class AdFilmWindow : Component
{
    /// <summary>Seconds into the film before it may be skipped.</summary>
    public const float SkippableAfter = 3;

    public VideoPlayer Player = null!;
    public Label Countdown = null!;
    public SceneObject SkipButton = null!;
    public SceneObject CloseButton = null!;
    public SceneObject RewardEarned = null!;
    public Animator Chrome = null!;
    public List<VideoClip> Films = [];

    private Action? ended;
    private Action? closed;
    private bool hasEnded;
    private int shownSeconds = -1;

    /// <summary>Seconds left before the reward, rounded up; 0 once the film has ended.</summary>
    public int SecondsLeft => Player.Clip is { } clip ? (int)MathF.Ceiling(clip.Length - Player.PlaybackTime) : 0;

    public bool HasEnded => hasEnded;

    public void Play(string film, Action onEnded, Action onClosed)
    {
        (ended, closed) = (onEnded, onClosed);
        Player.Clip = Films.Find(clip => clip.Name == film) ?? Films[0];
        Player.Play();
        SkipButton.SetActive(false);
        CloseButton.SetActive(false);
        RewardEarned.SetActive(false);
        ShowCountdown();
    }

    /// <summary>The close button, after the end, and the skip button before it: either ends the showing.</summary>
    public void Close()
    {
        if (closed is not { } report)
        {
            return;
        }

        closed = null;
        Player.Stop();
        SceneObject.Destroy();
        report();
    }

    protected override void OnUpdate()
    {
        if (closed is null)
        {
            return;
        }

        if (Input.ConsumeBack())
        {
            Close();
            return;
        }

        if (!hasEnded && !Player.IsPlaying && Player.IsPrepared)
        {
            End();
        }

        SkipButton.SetActive(!hasEnded && Player.PlaybackTime >= SkippableAfter);
        ShowCountdown();
    }

    private void End()
    {
        hasEnded = true;
        CloseButton.SetActive(true);
        RewardEarned.SetActive(true);
        Chrome.Play("Ended");
        ended?.Invoke();
    }

    private void ShowCountdown()
    {
        var seconds = hasEnded ? 0 : SecondsLeft;
        if (seconds == shownSeconds)
        {
            return;
        }

        shownSeconds = seconds;
        Countdown.Text = seconds > 0 ? $"Reward in {seconds}" : "Reward earned!";
    }
}
