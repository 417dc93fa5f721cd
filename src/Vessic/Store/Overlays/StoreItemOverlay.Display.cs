namespace Menu.Store;

public partial class StoreItemOverlay
{
    /// <summary>The offer on show.</summary>
    public StoreItemViewModel? CurrentItem => storeItem;

    protected virtual void SetUpDisplay()
    {
        var item = storeItem!;
        TitleText.Text = item.PrimaryInventoryItem is ClubItem club ? club.Name + "  x" + item.Quantity : item.DisplayQuantity;
        BuyButtonControl?.SceneObject.SetActive(true);
        SetUpImageZoom();
        PriceText?.Text = item.Type is StoreItemType.Bundle or StoreItemType.BestBundle ? "Buy Now!" : item.DisplayPrice;
        ContentsText?.Text = DescribeContents(item);
        CustomTimerGroup?.SetActive(item.CustomExpirationTime is not null);
        if (item.CustomExpirationTime is { } end)
        {
            CustomTimer?.CountingTo = end;
        }
    }

    /// <summary>What a bundle holds; other kinds show it in their picture or their own parts.</summary>
    private static string DescribeContents(StoreItemViewModel item) => item.Type is StoreItemType.Bundle or StoreItemType.BestBundle
        ? string.Join("\n", item.StoreItem.InventoryItems.GroupBy(content => content.ID)
            .Select(group => (group.Count() > 1 ? group.Count() + " x " : "") + ((group.First() as InventoryItem)?.Name ?? group.Key)))
        : "";

    private void SetUpImageZoom()
    {
        StoreImageRect?.SceneObject.Destroy();
        StoreImageRect = null;
        if (display?.GetZoomable() is not { } zoomable || zoomable.Transform is not UiRect source)
        {
            ShowOwnPicture();
            return;
        }

        var copy = DI.Instantiate(zoomable.SceneObject, Transform, keepWorldPose: true);
        StoreImageRect = copy.Transform as UiRect;
        if (StoreImageRect is not null)
        {
            // A picture that fills its slot would fill the whole overlay: the copy keeps the picture's own size.
            StoreImageRect.AnchorMin = StoreImageRect.AnchorMax = new Vec2(0.5f, 0.5f);
            StoreImageRect.SizeDelta = source.Rect.Size;
        }

        StoreImageZoomController = copy.Get<StoreZoomController>();
        startPosition = new Vec2(source.Position.X, source.Position.Y);
        StartScale = new Vec2(copy.Transform.LocalScale.X, copy.Transform.LocalScale.Y);
        startRotation = source.Rotation.EulerAngles.Z;
        pictureSize = source.Rect.Size;
    }

    /// <summary>Opened from elsewhere than a slot that shows its picture: the overlay makes its own, in place.</summary>
    private void ShowOwnPicture()
    {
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

    private void PlacePicture()
    {
        if (StoreImageRect is null)
        {
            return;
        }

        // The window is still growing while the picture flies, so its target is read as it goes.
        targetPosition = new Vec2(TargetLocationObject.Position.X, TargetLocationObject.Position.Y);
        var room = TargetLocationObject.Rect.Size;
        var fit = Math.Min(ZoomScale, Math.Min(room.X / Math.Max(pictureSize.X, 1), room.Y / Math.Max(pictureSize.Y, 1)));
        TargetScale = StartScale * (room.X > 0 && room.Y > 0 ? fit : ZoomScale);
        var p = ZoomProgress;
        var x = Maths.LerpUnclamped(startPosition.X, targetPosition.X, ZoomPosX.Evaluate(p));
        var y = Maths.LerpUnclamped(startPosition.Y, targetPosition.Y, ZoomPosY.Evaluate(p));
        var scaleX = Maths.LerpUnclamped(StartScale.X, TargetScale.X, ZoomScaleX.Evaluate(p));
        var scaleY = Maths.LerpUnclamped(StartScale.Y, TargetScale.Y, ZoomScaleY.Evaluate(p));
        var rotation = Maths.LerpUnclamped(startRotation, 0, ZoomRotation.Evaluate(p));
        var idleY = Maths.Sin(IdleTimer * IdleYFreq) * IdleYAmp * _idleAmount;
        var idleRotation = Maths.Sin(IdleTimer * IdleRotFreq) * IdleRotAmp * _idleAmount;
        StoreImageRect.Position = new Vec3(x, y + idleY, 0);
        StoreImageRect.LocalScale = new Vec3(scaleX, scaleY, 1);
        StoreImageRect.Rotation = Quat.Euler(0, 0, rotation + idleRotation);
        StoreImageZoomController?.SetOpacity(ZoomOpacity.Evaluate(p));
    }
}
