namespace Cards;

// TODO(packs): the view; there never is one
/// <summary>Shows the queued packs one after another.</summary>
public class CardPackQueueView : Component
{
    public event Action? OnPackSequenceStart;

    public event Action? OnPackSequenceEnd;

    public static CardPackQueueView? Instance => null;

    public bool IsGivingPack => false;

    public bool BlocksSequence => false;

    public CardPackController? CurrentPackController => null;

    public bool IsDismissingPack => false;

    public void ClaimPendingPackReward(SaveGame saveGame, Action? onComplete)
    {
        OnPackSequenceStart?.Invoke();
        OnPackSequenceEnd?.Invoke();
        onComplete?.Invoke();
    }
}
