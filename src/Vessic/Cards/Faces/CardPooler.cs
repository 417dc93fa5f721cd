namespace Cards;

// TODO(cards): the pools; there never is one
/// <summary>Keeps ready-made card views.</summary>
public class CardPooler : Component
{
    public static CardPooler? Instance => null;

    public void AddCardToPool(SceneObject card) => card.Destroy();
}
