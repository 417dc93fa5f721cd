namespace Menu;

/// <summary>Lets the menu's sheens play one at a time, more often the more there are.</summary>
public class SheenManager : Component
{
    private static readonly List<ActionButtonSheen> ActiveSheens = [];

    public float CooldownBase = 6;
    public float ReducPerActiveSheen = 0.5f;
    public Curve PositionByProgress = Curve.Linear();
    public Template SheenObjectPrefab = null!;

    private int lastSheen;
    private float timeOfNextSheen;

    public static SheenManager? Instance { get => field.OrNull(); private set; }

    public static void RegisterSheen(ActionButtonSheen sheen)
    {
        if (!ActiveSheens.Contains(sheen))
        {
            ActiveSheens.Insert(Rng.Range(0, ActiveSheens.Count + 1), sheen);
        }
    }

    public static void DeregisterSheen(ActionButtonSheen sheen) => ActiveSheens.Remove(sheen);

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        var count = ActiveSheens.Count;
        // A resting menu starts no sheen, so that it can stop drawing; the first touch brings them back.
        if (count == 0 || Time.Now <= timeOfNextSheen || App.IsResting)
        {
            return;
        }

        lastSheen = lastSheen + 1 < count ? lastSheen + 1 : 0;
        var sheen = ActiveSheens[lastSheen];
        sheen.PlaySheen();

        // Stirs the order, so that it does not become a visible round.
        if (count > 3 && lastSheen <= count / 3 && Rng.Value > 0.5f)
        {
            ActiveSheens.RemoveAt(lastSheen);
            ActiveSheens.Add(sheen);
        }

        timeOfNextSheen = Time.Now + (CooldownBase / ((ReducPerActiveSheen * (count - 1)) + 1));
    }

    /// <summary>A static left naming this would keep the whole menu alive while a hole is played.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;
}
