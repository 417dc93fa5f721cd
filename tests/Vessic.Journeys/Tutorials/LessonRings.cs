using Ormel.UI;
using Tutorials;
using static Vessic.Journeys.OnScreen;

namespace Vessic.Journeys;

/// <summary>
/// Watches the lessons' rings, boxes and hands as a player goes along, and notes each that stands off what it points at,
/// is cut by the screen's edge, or has its text cut.
/// </summary>
public sealed class LessonRings(GameDriver game, string name)
{
    private const float CentreSlack = 4;
    private const float EdgeSlack = 2;

    /// <summary>How far a plate's square corner lies beyond its rounded one, in pixels on a screen 960 high.</summary>
    private const float PlateCornerSlack = 6;

    private readonly List<string> faults = [];
    private readonly List<string> pending = [];
    private (string Text, Rect Ring, Rect Target)? lastLook;

    /// <summary>What a dot speaks of, by the start of its text: it stands beside that part of the screen.</summary>
    public Dictionary<string, Func<UiRect?>> SpeaksOf { get; } = [];

    /// <summary>What a dot rings, by the start of its text: its ring's middle lies on that part of the screen.</summary>
    public Dictionary<string, Func<UiRect?>> StandsOn { get; } = [];

    /// <summary>What a dot shows, by the start of its text: the clear hole round its ring takes in that part's middle.</summary>
    public Dictionary<string, Func<UiRect?>> Lights { get; } = [];

    /// <summary>What a dot must stand clear of, by the start of its text: its ring overlaps none of them.</summary>
    public Dictionary<string, Func<IEnumerable<UiRect>>> ClearOf { get; } = [];

    /// <summary>The steps measured, by their text.</summary>
    public HashSet<string> Measured { get; } = [];

    /// <summary>
    /// Looks at the step on screen, waiting for a new one to stand still before it is measured; always false, so that it
    /// can stand first in a condition that is waited on.
    /// </summary>
    public bool Look()
    {
        LookUntilMeasured();
        var step = TutorialPromptManager.Instance?.ActiveStep;
        if (pending.Count > 0 && step is not null)
        {
            // A fault is measured again a moment later, so that a screen still settling over a slow frame is not taken for one.
            game.Wait(0.6f);
            if (TutorialPromptManager.Instance?.ActiveStep == step)
            {
                pending.Clear();
                Measured.Remove(step.Text ?? TutorialPromptManager.Instance.ActiveDot?.QueuedString ?? "");
                lastLook = null;
                LookUntilMeasured();
            }
        }

        faults.AddRange(pending);
        pending.Clear();
        return false;
    }

    private void LookUntilMeasured()
    {
        var end = Time.RealExact + 3;
        while (!LookOnce() && Time.RealExact < end)
        {
            game.Wait(0.2f);
        }
    }

    // True once the step on screen was measured, or when there is none to measure.
    private bool LookOnce()
    {
        var prompts = TutorialPromptManager.Instance;
        if (prompts is not { TutorialIsActive: true, QueueCanTakeSteps: true } || prompts.ActiveStep is not { } step)
        {
            lastLook = null;
            return true;
        }

        if (step.Type == TutorialQueueStep.StepType.Spot && prompts.ActiveSpot is { } spot)
        {
            return LookAtSpot(step, spot, prompts.CurrentTutorialHand);
        }

        if (step.Type == TutorialQueueStep.StepType.Dot && prompts.ActiveDot is { IsLeaving: false } dot)
        {
            return LookAtDot(dot);
        }

        return true;
    }

    /// <summary>Fails with every step that stood off its mark.</summary>
    public void AssertAllOnTarget()
    {
        Assert.True(Measured.Count > 0, $"{name}: no lesson step was measured");
        var unseen = StandsOn.Keys.Concat(Lights.Keys).Where(start => !Measured.Any(text => text.StartsWith(start, StringComparison.Ordinal))).ToList();
        Assert.True(unseen.Count == 0, $"{name}: these steps never came: {string.Join(", ", unseen)}");
        Assert.True(faults.Count == 0, $"{name} at {Screen.Width}x{Screen.Height}:\n" + string.Join("\n", faults));
    }

    private bool LookAtSpot(TutorialQueueStep step, TutorialSpotlight spot, TutorialHand? hand)
    {
        string text = step.Text ?? "";
        var ring = ScreenBounds(spot.ResizableRT);
        var target = step.TargetRect?.SceneObject.Exists() == true ? ScreenBounds(step.TargetRect!) : ring;
        if (Measured.Contains(text))
        {
            return true;
        }

        if (!Settled(text, ring, target))
        {
            return false;
        }

        if (step.TargetRect is not null)
        {
            Check(text, Vec2.Distance(ring.Center, target.Center) <= CentreSlack, $"its ring {ring} stands off its target {target}");
            Check(text, Maths.Max(ring.Width, ring.Height) + EdgeSlack >= Maths.Min(target.Width, target.Height), $"its ring {ring} is smaller than its target {target}");
            Check(text, OnTheScreen(target), $"its target {target} is cut by the screen's edge");
        }

        Check(text, OnTheScreen(ring.Center), $"its ring {ring} is off the screen");
        CheckText(text, spot.TextControllerTop.Text);
        CheckText(text, spot.TextControllerBottom.Text);
        if (hand?.DragPositions is var (from, to) && step.TargetRect is not null)
        {
            Check(text, target.Contains(from), $"its hand starts at {from}, off its target {target}");
            Check(text, OnTheScreen(to), $"its hand drags to {to}, off the screen");
        }

        return true;
    }

    private bool LookAtDot(TutorialDot dot)
    {
        string text = dot.QueuedString;
        var ring = ScreenBounds(dot.ResizeableRT);
        if (Measured.Contains(text))
        {
            return true;
        }

        if (!Settled(text, ring, ring))
        {
            return false;
        }

        Check(text, OnTheScreen(ring.Center), $"its ring {ring} is off the screen");
        CheckText(text, dot.TextController.Text);
        CheckPlateInRing(text, ring, dot.TextController.Text);
        if (SpeaksOf.FirstOrDefault(pair => text.StartsWith(pair.Key, StringComparison.Ordinal)).Value?.Invoke() is { } part)
        {
            CheckBeside(text, ring, ScreenBounds(part));
        }

        if (StandsOn.FirstOrDefault(pair => text.StartsWith(pair.Key, StringComparison.Ordinal)).Value?.Invoke() is { } ringed)
        {
            var bounds = ScreenBounds(ringed);
            Check(text, bounds.Contains(ring.Center), $"its ring {ring} does not stand on what it speaks of {bounds}");
        }

        var lit = LitHole(ring);
        if (Lights.FirstOrDefault(pair => text.StartsWith(pair.Key, StringComparison.Ordinal)).Value?.Invoke() is { } shown)
        {
            var bounds = ScreenBounds(shown);
            Check(text, Vec2.Distance(bounds.Center, lit.Center) < (lit.Width / 2) - EdgeSlack, $"its lit hole {lit} does not show {shown.Name} at {bounds}");
        }

        foreach (var button in ClearOf.FirstOrDefault(pair => text.StartsWith(pair.Key, StringComparison.Ordinal)).Value?.Invoke() ?? [])
        {
            var bounds = ScreenBounds(button);
            Check(text, !ring.Overlaps(bounds), $"its ring {ring} lies over {button.Name} at {bounds}");
            Check(text, !Reaches(lit, bounds), $"its lit hole {lit} lights {button.Name} at {bounds}");
        }

        return true;
    }

    // The clear hole in the dimming round the dot, or the ring where the dot has none.
    private static Rect LitHole(Rect ring) =>
        SceneObject.FindComponent<TutorialBackground>() is { } background ? ScreenBounds(background.MaskRT) : ring;

    // Whether a round hole, drawn in its box, reaches into a rectangle by more than the slack.
    private static bool Reaches(Rect hole, Rect rect) =>
        Vec2.Distance(rect.ClosestPoint(hole.Center), hole.Center) < (hole.Width / 2) - EdgeSlack;

    // A step is measured once it has stood still for a look, so that its entrance and a page's slide are not taken for faults.
    private bool Settled(string text, Rect ring, Rect target)
    {
        bool still = lastLook is { } last && last.Text == text && Near(last.Ring, ring) && Near(last.Target, target);
        lastLook = (text, ring, target);
        if (still && Measured.Add(text))
        {
            game.Picture($"{name}-{Screen.Width}x{Screen.Height}-{Measured.Count:00}");
        }

        return still;
    }

    // A dot that speaks of a part of the screen stands beside it: centred on it across, its ring just clear of its edge. One
    // that a part near the screen's side would push off it is kept on the screen, its ring still across the part's middle.
    private void CheckBeside(string text, Rect ring, Rect target)
    {
        float gap = Maths.Max(ring.Y - target.YMax, target.Y - ring.YMax);
        bool nearASide = target.Center.X < ring.Width || target.Center.X > Screen.Width - ring.Width;
        bool keptOnScreen = nearASide && ring.X <= target.Center.X && target.Center.X <= ring.XMax;
        Check(text, keptOnScreen || Maths.Abs(ring.Center.X - target.Center.X) <= CentreSlack, $"its ring {ring} is not centred on what it speaks of {target}");
        Check(text, gap >= -CentreSlack && gap <= 0.02f * Screen.Height + CentreSlack, $"its ring {ring} does not stand at the edge of what it speaks of {target} (gap {gap:0} px)");
    }

    private void CheckText(string step, Label label)
    {
        if (label.Text.Length > 0 && label.Quads.Length > 0)
        {
            var drawn = Drawn(label);
            Check(step, OnTheScreen(drawn), $"its text {drawn} is cut by the screen's edge");
        }
    }

    // A dot's text stands on a plate that stays inside its ring; only the plate's rounded corners may pass the square's.
    private void CheckPlateInRing(string step, Rect ring, Label label)
    {
        if (label.Text.Length == 0 || label.UiRect.Parent is not UiRect plate)
        {
            return;
        }

        var box = ScreenBounds(plate);
        float across = Maths.Max(Maths.Abs(box.X - ring.Center.X), Maths.Abs(box.XMax - ring.Center.X));
        float up = Maths.Max(Maths.Abs(box.Y - ring.Center.Y), Maths.Abs(box.YMax - ring.Center.Y));
        float corners = PlateCornerSlack * Screen.Height / 960;
        Check(step, MathF.Sqrt((across * across) + (up * up)) <= (ring.Width / 2) + corners, $"its text's plate {box} reaches out of its ring {ring}");
    }

    private void Check(string step, bool holds, string fault)
    {
        string line = $"\"{step}\": {fault}";
        string kind = $"\"{step}\": {fault[..Math.Min(fault.Length, 12)]}";
        if (!holds && !faults.Concat(pending).Any(each => each.StartsWith(kind, StringComparison.Ordinal)))
        {
            pending.Add(line);
        }
    }

    private static bool Near(Rect a, Rect b) => Vec2.Distance(a.Min, b.Min) < 0.5f && Vec2.Distance(a.Max, b.Max) < 0.5f;

    private static bool OnTheScreen(Vec2 point) => point.X >= 0 && point.Y >= 0 && point.X <= Screen.Width && point.Y <= Screen.Height;

    private static bool OnTheScreen(Rect rect) =>
        rect.X >= -EdgeSlack && rect.Y >= -EdgeSlack && rect.XMax <= Screen.Width + EdgeSlack && rect.YMax <= Screen.Height + EdgeSlack;
}
