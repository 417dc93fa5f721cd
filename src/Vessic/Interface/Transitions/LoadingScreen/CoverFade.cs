using Ormel.Animation;
using Ormel.UI;

namespace Menu;

/// <summary>
/// Fades a cover from the scene under it, from the frame after it is added, and then takes the cover away. The scene is
/// already in play: every touch goes through the cover to it while it fades.
/// </summary>
public sealed class CoverFade : Component
{
    public CanvasGroup Cover = null!;

    /// <summary>The cover's opacity over the seconds of its fade.</summary>
    public AnimationKey<float>[] Departure = [(0, 0)];

    private AnimationTrack<float>? track;
    private float elapsed;

    protected override void OnStart()
    {
        Cover.BlocksRaycasts = false;
        track = new AnimationTrack<float>(SetAlpha, static (a, b, t) => a + (b - a) * t, Departure);
        track.Sample(0);
    }

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        track!.Sample(elapsed);
        App.KeepAwake();
        if (elapsed >= track.Length)
        {
            Cover.SceneObject.Destroy();
        }
    }

    private void SetAlpha(float alpha) => Cover.Alpha = Math.Clamp(alpha, 0, 1);
}
