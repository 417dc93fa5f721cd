using Audio;
using Cards;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>Shows a few items side by side, the middle one large, and brings a neighbour to the middle by a drag or a tap.</summary>
public sealed partial class ItemCarouselController : UiComponent
{
    private const float CreationInterval = 0.05f;
    private const float AnchorOverhang = 7;
    private const float AnchorDrop = 0.15f;

    public Template<CarouselElementController> ScrollElementPrefab = null!;
    public UiRect LeftRect = null!;
    public UiRect CenterRect = null!;
    public UiRect RightRect = null!;

    /// <summary>Each of these runs from an outer anchor, at 0, to the middle, at 1.</summary>
    public Curve XPosCurve = Curve.Linear();
    public Curve YPosCurve = Curve.Linear();
    public Curve ScaleCurve = Curve.Linear();
    public int DefaultActiveElements = 5;

    private readonly Queue<ScheduledElementInstantiation> ScheduledElements = [];
    private ICarouselElementList? listSource;
    private SceneObject? centerDisplayObject;

    public event Action<SceneObject>? OnCenterChanged;

    /// <summary>Supplies the neighbours of the item in the middle.</summary>
    public interface ICarouselElementList
    {
        /// <summary>Calls back, now or later, only if there is an item that many steps from the root.</summary>
        void ElementFromRootElement(SceneObject rootObject, int offset, Action<SceneObject> callback);
    }

    /// <summary>The slots, from left to right.</summary>
    public List<CarouselElementController> Elements { get; } = [];

    public int CenterElement => (DefaultActiveElements - 1) / 2;

    /// <summary>The step between slots, where the outer anchors are at -1 and 1.</summary>
    public float OffsetPerElement => 1f / (CenterElement + 1);

    public float FirstOffset => -CenterElement * OffsetPerElement;

    public bool CanMoveLeft => IsSettled && IsFilled(CenterElement - 1);

    public bool CanMoveRight => IsSettled && IsFilled(CenterElement + 1);

    /// <summary>While set, the centre stays where it is: a step does nothing and a drag springs back.</summary>
    public bool HoldsCentre { get; set; }

    private bool IsSettled => ScheduledElements.Count == 0;

    public void Initialize(SceneObject startingCenterObject, ICarouselElementList source)
    {
        if (DefaultActiveElements < 2 || DefaultActiveElements % 2 == 0)
        {
            EngineLog.Error("Default Active Elements in ItemCarouselController MUST be an odd number greater than 1.");
            return;
        }

        centerDisplayObject = startingCenterObject;
        listSource = source;
        for (int i = 0; i < DefaultActiveElements; i++)
        {
            ScheduledElements.Enqueue(new ScheduledElementInstantiation(Time.Now + CreationInterval * i, i));
        }
    }

    public float OffsetByIndex(int index) => FirstOffset + OffsetPerElement * index + DisplayOffset;

    public Vec2 PosByIndex(int index)
    {
        (UiRect anchor, float closeness) = Locate(index);
        var share = new Vec2(XPosCurve.Evaluate(closeness), YPosCurve.Evaluate(closeness));
        return anchor.Position.XY + (CenterRect.Position - anchor.Position).XY * share;
    }

    public Vec2 SizeDeltaByIndex(int index)
    {
        (UiRect anchor, float closeness) = Locate(index);
        return Vec2.Lerp(anchor.Size, CenterRect.Size, ScaleCurve.Evaluate(closeness));
    }

    public void MoveLeft() => TryMove(-1);

    public void MoveRight() => TryMove(1);

    /// <summary>Sends the neighbours away. An interrupted carousel had not made all its slots yet, and makes no more.</summary>
    public SceneObject? DismissAndReturnCenterObject(out bool creationInterrupted)
    {
        creationInterrupted = Elements.Count > 0 && !IsSettled;
        ScheduledElements.Clear();
        Elements.FindAll(element => element.ElementNumber != CenterElement).ForEach(element => element.StartEaseOut());
        return Elements.Count > 0 ? centerDisplayObject : null;
    }

    protected override void OnUpdate()
    {
        PlaceAnchor(LeftRect, -1);
        PlaceAnchor(RightRect, 1);
        if (!ScheduledElements.TryPeek(out ScheduledElementInstantiation next))
        {
            AdvanceSnap();
        }
        else if (Time.Now > next.ScheduledTime)
        {
            CreateSlot(ScheduledElements.Dequeue().Idx);
        }
    }

    private static void Release(SceneObject item)
    {
        if (item.GetInChildren<CardFaceConfiguration>() is { } card)
        {
            CardPooler.Instance.OrNull()?.AddCardToPool(card.SceneObject);
        }
    }

    private bool IsFilled(int index) => index < Elements.Count && Elements[index].DisplayObject.Exists();

    private (UiRect Anchor, float Closeness) Locate(int index)
    {
        float offset = OffsetByIndex(index);
        return (offset < 0 ? LeftRect : RightRect, 1 - Maths.Abs(offset));
    }

    /// <summary>Keeps an outer anchor well beyond the screen's edge and a little low, as the window changes shape.</summary>
    private void PlaceAnchor(UiRect anchor, int side)
    {
        var offset = new Vec2(side * (CarouselSpace.HalfWidth + AnchorOverhang), -AnchorDrop * CarouselSpace.HalfHeight);
        float scale = CarouselSpace.PixelsPerUnit / (UiRect.Canvas?.Root.ScaleFactor ?? 1);
        anchor.LocalPosition = CenterRect.LocalPosition + (offset * scale).WithZ(0);
    }

    private void CreateSlot(int index)
    {
        int steps = index - CenterElement;
        UiRect anchor = steps < 0 ? LeftRect : steps > 0 ? RightRect : CenterRect;
        CarouselElementController slot = ScrollElementPrefab.Instantiate(Transform);
        slot.Initialize(this, index, anchor);
        Elements.Insert(index, slot);
        if (steps == 0)
        {
            slot.SetDisplayObject(centerDisplayObject!);
        }
        else
        {
            listSource?.ElementFromRootElement(centerDisplayObject!, steps, item => Fill(slot, item));
        }
    }

    private void Fill(CarouselElementController slot, SceneObject item)
    {
        if (slot.Exists())
        {
            slot.SetDisplayObject(item);
            return;
        }

        // The item arrived after its slot had scrolled away, so it leaves by way of a slot of its own.
        var holder = new SceneObject("Late Item");
        item.Transform.SetParent(holder.Transform);
        Release(holder);
        holder.Destroy();
    }

    private bool TryMove(int direction)
    {
        if (HoldsCentre || !(direction < 0 ? CanMoveLeft : CanMoveRight))
        {
            return false;
        }

        centerDisplayObject = Elements[CenterElement + direction].DisplayObject!;
        CarouselElementController leaving = direction > 0 ? Elements.Dequeue() : Elements.Pop();
        Release(leaving.SceneObject);
        leaving.SceneObject.Destroy();
        CreateSlot(direction > 0 ? Elements.Count : 0);
        for (int i = 0; i < Elements.Count; i++)
        {
            Elements[i].ElementNumber = i;
        }

        curDragOffset += OffsetPerElement * direction;
        StartSnap();
        OnCenterChanged?.Invoke(centerDisplayObject);
        MainMenuSoundPlayer.Instance.OrNull()?.PlayCarouselMove();
        return true;
    }

    public readonly record struct ScheduledElementInstantiation(float ScheduledTime, int Idx);
}
