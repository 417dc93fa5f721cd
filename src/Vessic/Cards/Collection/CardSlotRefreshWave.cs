namespace Cards;

/// <summary>A ring that grows from a point over the grid; each card changes as the ring reaches it.</summary>
public sealed class CardSlotRefreshWave(Vec2 origin, float speed, List<InventoryCardController> cards)
{
    private readonly List<InventoryCardController> reached = [];

    public List<InventoryCardController> CardsToRefresh { get; } = cards;

    public float Radius { get; private set; }

    public bool IsDone => CardsToRefresh.Count == 0;

    /// <summary>The cards that the ring passed in this step. The list is reused by the next step.</summary>
    public List<InventoryCardController> Advance(float seconds)
    {
        Radius += speed * seconds;
        reached.Clear();
        for (var i = CardsToRefresh.Count - 1; i >= 0; i--)
        {
            if ((CardsToRefresh[i].Transform.Position.XY - origin).Length < Radius)
            {
                reached.Add(CardsToRefresh[i]);
                CardsToRefresh.RemoveAt(i);
            }
        }

        return reached;
    }
}
