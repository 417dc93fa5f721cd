using Analytics;
using Audio;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Util;

namespace Menu.Store;

public partial class StoreItemOverlay
{
    private bool showsOwnPicture;

    /// <summary>The offer on show.</summary>
    public StoreItemViewModel? CurrentItem => storeItem;

    protected virtual void SetUpDisplay()
    {
        var item = storeItem!;
        TitleText.Text = item.PrimaryInventoryItem is ClubItem club ? club.Name + " x" + item.Quantity : item.DisplayQuantity;
        BuyButtonControl?.SceneObject.SetActive(true);
        SetUpImageZoom();
        PriceText?.Text = item.Type is StoreItemType.Bundle ? "" : item.DisplayPrice;
        ContentsText?.Text = DescribeContents(item);
        MainMenuSoundPlayer.Instance?.PlaySubscreenInvoke();
        CustomTimerGroup?.SetActive(false);
        TryLoggingItem(item.DisplayQuantity, item.InventoryItems ?? []);
    }

    /// <summary>Shows the overlay's own countdown to the item's end, when it has one.</summary>
    protected void ShowCustomTimer()
    {
        CustomTimerGroup?.SetActive(storeItem?.CustomExpirationTime is not null);
        if (storeItem?.CustomExpirationTime is { } end)
        {
            CustomTimer?.CountingTo = end;
        }
    }

    protected virtual void SetUpImageZoom()
    {
        StoreImageObject?.Destroy();
        (StoreImageObject, StoreImageRect, StoreImageZoomController) = (null, null, null);
        if (StoreItemDisplay?.GetZoomable() is not { } zoomable || zoomable.Transform is not UiRect source)
        {
            ShowOwnPicture();
            return;
        }

        var insideSlot = SourceRT is null || source.IsChildOf(SourceRT);
        var savedScale = source.LocalScale;
        source.LocalScale = SetZoomableScale();
        StoreImageObject = DI.Instantiate(zoomable.SceneObject, Transform, keepWorldPose: true);
        source.LocalScale = savedScale;
        StoreImageRect = StoreImageObject.Transform as UiRect;
        StoreImageZoomController = StoreImageObject.Get<StoreZoomController>();
        PlaceCopy(source, insideSlot);
        _startPosition = new Vec2(StoreImageObject.Transform.Position.X, StoreImageObject.Transform.Position.Y);
        StartScale = new Vec2(StoreImageObject.Transform.LocalScale.X, StoreImageObject.Transform.LocalScale.Y);
        _startRotation = StoreImageObject.Transform.Rotation.EulerAngles.Z;
        _targetPosition = new Vec2(TargetLocationObject.Position.X, TargetLocationObject.Position.Y);
        _targetRotation = 0;
        pictureSize = source.Rect.Size;
        SetTargetScale();
    }

    /// <summary>The scale the copy is made at: that of the slot's display.</summary>
    protected virtual Vec3 SetZoomableScale()
    {
        var displayOnSlot = SourceRT?.Get<StoreItemDisplay>() ?? SourceRT?.GetInChildren<StoreItemDisplay>();
        return displayOnSlot?.Transform.LocalScale ?? Vec3.One;
    }

    protected virtual void SetTargetScale() => TargetScale = StartScale * FittedZoomScale(ZoomScale);

    /// <summary>
    /// The zoom, held within the room that the overlay gives the picture, so that a tall display on a short window
    /// does not run over the texts.
    /// </summary>
    protected float FittedZoomScale(float zoomScale)
    {
        var room = TargetLocationObject.Rect.Size;
        if (room.X <= 0 || room.Y <= 0)
        {
            return zoomScale;
        }

        return Math.Min(zoomScale, Math.Min(room.X / Math.Max(pictureSize.X, 1), room.Y / Math.Max(pictureSize.Y, 1)));
    }

    /// <summary>Reports which offer the player looked at, by the first kind of good it holds.</summary>
    protected virtual void TryLoggingItem(string good, IReadOnlyList<IInventoryItem> items)
    {
        if (GoodType(items) is { } type)
        {
            AnalyticsEvents.VirtualGoodTracking.ContentSelected(good, type);
        }
    }

    public static string? GoodType(IReadOnlyList<IInventoryItem> items) =>
        items.Any(item => item is CardPack) ? "cardPack"
        : items.Any(item => item is SlotItem) ? "slotItem"
        : items.Any(item => item is CollectibleClub) ? "collectibleClub"
        : items.Any(item => item is ClubItem) ? "clubItem"
        : items.Any(item => item is Boost) ? "boost"
        : items.Any(item => item is Bling) ? "bling"
        : null;

    /// <summary>What a bundle holds; other kinds show it in their picture or their own parts.</summary>
    private static string DescribeContents(StoreItemViewModel item) => item.Type is StoreItemType.Bundle or StoreItemType.BestBundle
        ? string.Join("\n", item.StoreItem.InventoryItems.GroupBy(content => content.ID)
            .Select(group => (group.Count() > 1 ? group.Count() + " x " : "") + ((group.First() as InventoryItem)?.Name ?? group.Key)))
        : "";

    private void PlaceCopy(UiRect source, bool insideSlot)
    {
        if (StoreImageRect is null)
        {
            return;
        }

        if (!insideSlot && SourceRT is not null)
        {
            StoreImageRect.Position = SourceRT.Position;
            StoreImageRect.Rotation = SourceRT.Rotation;
        }

        // A picture that fills its slot would fill the whole overlay: the copy keeps the picture's own size.
        StoreImageRect.IgnoreLayout = true;
        StoreImageRect.AnchorMin = StoreImageRect.AnchorMax = new Vec2(0.5f, 0.5f);
        StoreImageRect.SizeDelta = source.Rect.Size;
    }

    /// <summary>Opened from elsewhere than a slot that shows its picture: the overlay makes its own, in place.</summary>
    private void ShowOwnPicture()
    {
        showsOwnPicture = true;
        ownPicture?.Destroy();
        if (storeItem?.ImageDisplayPrefabName is not { IsValid: true } template)
        {
            return;
        }

        var item = storeItem;
        DI.Instantiate(template, TargetLocationObject, created =>
        {
            ownPicture = created;
            created.GetInChildren<IStoreItemDisplay>()?.Initialize(item);
        });
    }
}
