using Ormel.UI;

namespace Menu;

/// <summary>Makes objects flash in one after another, the later the farther they are from an origin.</summary>
/// <param name="speed">Canvas units a second.</param>
public sealed class FlashInWave(Template flash, UiRect origin, float speed)
{
    private readonly List<ScheduledFlashIn> scheduledFlashIns = [];
    private float earliestNext;

    public bool IsDone => scheduledFlashIns.Count == 0;

    public float TravelTime(SceneObject target) =>
        target.Transform is UiRect rect ? origin.ScreenToLocal(rect.ScreenCenter).Length / speed : 0;

    /// <summary>Hides the object until the wave, starting after the delay, reaches it.</summary>
    public void Add(SceneObject target, float delay = 0) => AddAfter(target, delay + TravelTime(target));

    public void AddAfter(SceneObject target, float delay)
    {
        var entry = new ScheduledFlashIn(target, Time.Now + delay);
        scheduledFlashIns.Insert(scheduledFlashIns.FindLastIndex(other => other.Time <= entry.Time) + 1, entry);
        target.SetActive(false);
    }

    /// <param name="minStep">The least time between two flashes.</param>
    public void Update(float minStep)
    {
        if (scheduledFlashIns is not [var next, ..] || Time.Now < Maths.Max(next.Time, earliestNext))
        {
            return;
        }

        scheduledFlashIns.RemoveAt(0);
        earliestNext = Time.Now + minStep;
        if (next.Obj.Exists())
        {
            next.Obj.SetActive(true);
            flash.InstantiateObject(next.Obj.Transform);
        }
    }
}
