namespace Trellon.Util;

/// <summary>
/// A ring of time-stamped entries that grows up to a limit and then overwrites its oldest. Readers walk from the newest
/// entry back through a window that ends at the reference time, or at the newest entry when that is 0 or less.
/// </summary>
public class TimedList<T>
{
    private float[] times;
    private T[] objects;
    private int nextIndex;

    public TimedList(int capacity, int maxCapacity = -1, float maxDuration = 0)
    {
        if (capacity < 1)
        {
            throw new ArgumentException("Must have positive capacity", nameof(capacity));
        }

        times = new float[capacity];
        objects = new T[capacity];
        MaxCapacity = Math.Max(capacity, maxCapacity);
        MaxDuration = maxDuration;
    }

    public int Count { get; private set; }

    public bool Empty => Count == 0;

    public int MaxCapacity { get; }

    public float MaxDuration { get; }

    private int Newest => GetPreviousIndex(nextIndex);

    /// <summary>False for a time that is not positive or lies before the newest entry.</summary>
    public bool Add(T element, float time)
    {
        if (!Accepts(time))
        {
            return false;
        }

        if (nextIndex == times.Length)
        {
            GrowOrWrap();
        }

        times[nextIndex] = time;
        objects[nextIndex++] = element;
        Count = Math.Min(Count + 1, times.Length);
        return true;
    }

    /// <summary>Makes the element the newest entry. True when it was already there with a time inside the window.</summary>
    public bool UpdateOrAdd(T element, float time, float maximumAllowedTimePassedSinceReferenceTime)
    {
        var slot = Array.IndexOf(objects, element, 0, Count);
        if (slot < 0 || !Accepts(time))
        {
            Add(element, time);
            return false;
        }

        var wasRecent = times[slot] > time - maximumAllowedTimePassedSinceReferenceTime;
        while (slot != Newest)
        {
            var newer = (slot + 1) % Count;
            times[slot] = times[newer];
            objects[slot] = objects[newer];
            slot = newer;
        }

        times[slot] = time;
        objects[slot] = element;
        return wasRecent;
    }

    /// <summary>Walks the slots of the window, newest first, until <paramref name="step"/> returns false.</summary>
    public void Iterate(
        float maximumAllowedTimePassedSinceReferenceTime, float referenceTime, Action<int>? start, Func<int, bool> step)
    {
        if (Empty)
        {
            return;
        }

        start?.Invoke(Newest);
        var visible = CountInWindow(maximumAllowedTimePassedSinceReferenceTime, referenceTime);
        var age = 0;
        while (age < visible && step(SlotOf(age)))
        {
            age++;
        }
    }

    /// <summary>Copies the window's elements, newest first, and returns how many.</summary>
    public int CopyTo(T[] target, float window, float referenceTime = 0)
    {
        var copied = Math.Min(target.Length, CountInWindow(window, referenceTime));
        for (var age = 0; age < copied; age++)
        {
            target[age] = objects[SlotOf(age)];
        }

        return copied;
    }

    public T? GetOldestElement(float window, float referenceTime = 0) => GetOldestElement(out _, window, referenceTime);

    /// <summary>The oldest element of the window, or the newest of all when the window holds none.</summary>
    public T? GetOldestElement(out float time, float window, float referenceTime = 0)
    {
        time = 0;
        if (Empty)
        {
            return default;
        }

        var slot = SlotOf(Math.Max(0, CountInWindow(window, referenceTime) - 1));
        time = times[slot];
        return objects[slot];
    }

    public T GetMostRecentElement() => objects[Newest];

    public bool Contains(T element, float window, float referenceTime = 0)
    {
        var visible = CountInWindow(window, referenceTime);
        for (var age = 0; age < visible; age++)
        {
            if (EqualityComparer<T>.Default.Equals(objects[SlotOf(age)], element))
            {
                return true;
            }
        }

        return false;
    }

    public void Clear()
    {
        nextIndex = 0;
        Count = 0;
    }

    // A cleared list has no newest entry, whatever its slots still hold.
    private bool Accepts(float time) => time > 0 && (Empty || time >= times[Newest]);

    private int GetPreviousIndex(int index) => index > 0 ? index - 1 : Math.Max(0, Count - 1);

    private int SlotOf(int age) => (Newest - age + Count) % Count;

    private int CountInWindow(float window, float referenceTime)
    {
        var bound = (referenceTime > 0 ? referenceTime : times[Newest]) - window;
        var visible = 0;
        while (visible < Count && times[SlotOf(visible)] >= bound)
        {
            visible++;
        }

        return visible;
    }

    // The ring only wraps at its full size, so while it can still grow its entries lie in order.
    private void GrowOrWrap()
    {
        if (times.Length == MaxCapacity)
        {
            nextIndex = 0;
            return;
        }

        var length = Math.Min(MaxCapacity, times.Length * 3 / 2 + 1);
        Array.Resize(ref times, length);
        Array.Resize(ref objects, length);
    }
}
