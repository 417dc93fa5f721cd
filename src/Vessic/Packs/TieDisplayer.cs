using Ormel.UI;
using UserData;

namespace Cards;

/// <summary>The counter of tie tokens, which hands them one by one to a pack's upgrade.</summary>
public class TieDisplayer : Component
{
    public Label TieText = null!;

    /// <summary>Seconds between two tokens, by the number left.</summary>
    public Curve TimePerTieDispense = Curve.Linear(1, 0.3f, 12, 0.1f);

    private float dispenseTimer = float.PositiveInfinity;
    private int shownCount = -1;

    public event Action? OnTieDispense;

    public static TieDisplayer? Instance { get => field.OrNull(); private set; }

    /// <summary>Negative while saved tokens are still flying in. Raising it above 0 adds to the save instead.</summary>
    public int TieOffset
    {
        get;
        set
        {
            field = Math.Min(value, 0);
            Pending.AddTies(value - field);
        }
    }

    /// <summary>Taken out of the save, and not handed over yet.</summary>
    public int TiesLeftToDispense { get; private set; }

    public int DisplayedTieCount
    {
        get => Pending.TieCount + TieOffset;
        set => TieOffset = value - Pending.TieCount;
    }

    public string TextString => $"{Count}";

    private static PendingRewardsData Pending => SaveInstanceController.SaveGame.GameData.PendingRewardsData;

    private int Count => Math.Max(DisplayedTieCount + TiesLeftToDispense, 0);

    public void AddTiesToDisplay(int count) => DisplayedTieCount += count;

    public void StartDispensingTies()
    {
        TiesLeftToDispense = Pending.TieCount;
        Pending.TieCount = 0;
    }

    /// <summary>Hands the next token over at once. With none left, nothing happens.</summary>
    public void DispenseTie()
    {
        if (TiesLeftToDispense < 1)
        {
            return;
        }

        dispenseTimer = 0;
        TiesLeftToDispense--;
        OnTieDispense?.Invoke();
    }

    protected override void OnStart() => Instance = this;

    protected override void OnUpdate()
    {
        if (TiesLeftToDispense >= 1 && (dispenseTimer += Time.Delta) > TimePerTieDispense.Evaluate(TiesLeftToDispense))
        {
            DispenseTie();
        }

        if (Count != shownCount)
        {
            shownCount = Count;
            TieText.Text = TextString;
        }
    }

    /// <summary>A static left naming this would keep the whole menu alive while a hole is played.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;
}
