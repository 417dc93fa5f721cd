using Menu;
using Tutorials;

namespace Vessic.Tools;

/// <summary>
/// What the tutorial's widgets add to a frame of the home page: a dot over the dimming, a spotlight and a dragging hand.
/// Frames with and without them are timed in turns, and the medians of the rounds compared.
/// </summary>
public sealed class TutorialFrameBenchmark : Benchmark
{
    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        var holder = ShowWidgets();
        game.Wait(2);
        var turns = FramesInTurns.Time(game, () => holder.SetActive(false), () => holder.SetActive(true));
        yield return ("ui_tutorial_frame_ms", turns.AddedMs);
        // The home page allocates a little of its own each frame; what counts is what the widgets add to that.
        yield return ("ui_tutorial_frame_bytes", turns.AddedBytes);
        yield return ("ui_tutorial_page_bytes", turns.WithoutBytes);
    }

    /// <summary>The dot and its dimming through the queue, the hand dragging across, and a spotlight beside them.</summary>
    internal static SceneObject ShowWidgets()
    {
        var prompts = TutorialPromptManager.Instance!;
        prompts.QueueDot(new Vec2(0.5f, 0.6f), 0.2f, "Welcome to <style=action>LUMARC VESSIC Vodi Quallop</style>!", true);
        prompts.MakeTutorialHand(new Vec2(0.5f, 0.4f), TutorialHand.HandMotion.Drag);
        prompts.SetTutorialHandDragPoints(Screen.Size * new Vec2(0.3f, 0.4f), Screen.Size * new Vec2(0.7f, 0.2f));
        prompts.CurrentTutorialHand!.SetShowBall(true);
        var holder = TutorialCanvas.In(OverlayManager.Instance.OverlayForTutorialTransform)!;
        prompts.SpotlightPrefab.Instantiate(holder).InitToPoint(new Vec2(0.5f, 0.25f), 0.15f, "<style=action>Tap</style> here!", true, false, true);
        return holder.SceneObject;
    }
}
