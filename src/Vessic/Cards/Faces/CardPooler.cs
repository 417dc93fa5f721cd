using Trellon.Util;

namespace Cards;

/// <summary>Keeps ready-made club cards, plain and simplified, so that screens need not wait for one.</summary>
public class CardPooler : Component
{
    public const string DefaultTemplate = "Club Card";

    public AssetRef<Template> CardTemplate = DefaultTemplate;
    public float InstantiationStartTime = 1;
    public float InstantiationRepeatTime = 0.25f;
    public int InstantiationCount = 5;

    /// <summary>A pool that holds more than this takes no more cards.</summary>
    public int PoolMax = 12;

    private readonly Stack<SceneObject> pool = [];
    private readonly Stack<SceneObject> simplifiedPool = [];

    public static CardPooler? Instance { get; private set; }

    /// <summary>Answers at once when the pool has a card, and otherwise when a new one has loaded.</summary>
    public void NextCard(bool simple, Action<SceneObject> callback)
    {
        if ((simple ? simplifiedPool : pool).TryPop(out var pooled))
        {
            HandOut(pooled);
        }
        else
        {
            InstantiateNewCard(simple, HandOut);
        }

        void HandOut(SceneObject card)
        {
            card.SetActive(true);
            callback(card);
        }
    }

    /// <summary>A card that is refused stays where it is.</summary>
    public void AddCardToPool(SceneObject? card)
    {
        if (!card.Exists() || card.Get<CardFaceConfiguration>() is not { } face)
        {
            return;
        }

        var cards = face.Simplified ? simplifiedPool : pool;
        if (cards.Count > PoolMax || cards.Contains(card))
        {
            return;
        }

        cards.Push(card);
        card.SetActive(false);
        card.Transform.SetParent(Transform, keepWorldPose: false);
        card.Transform.LocalRotation = Quat.Identity;
        face.DestroyTooltipButtons();
    }

    public void InstantiateNewCard(bool simple, Action<SceneObject> callback) =>
        AddressableLoaderHelper.InstantiateGameObject(CardTemplate, Transform, card =>
        {
            if (simple)
            {
                card.Require<CardFaceConfiguration>().Simplify(keepCanvas: false, keepCreateDraggable: true, keepQuantityIndicator: false);
            }

            callback(card);
        });

    public void FillPool()
    {
        if (pool.Count >= InstantiationCount)
        {
            CancelCalls();
        }

        InstantiateNewCard(simple: false, AddCardToPool);
    }

    protected override void OnStart()
    {
        Instance = this;
        CallEvery(InstantiationStartTime, InstantiationRepeatTime, FillPool);
    }

    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;
}
