namespace Menu.Store;

public partial class StoreItemOverlay
{
    protected StoreItemViewModel? CurrentItem => storeItem;

    protected virtual void SetUpDisplay()
    {
        var item = storeItem!;
        TitleText.Text = item.DisplayQuantity;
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

    private static string DescribeContents(StoreItemViewModel item) =>
        item.GetCardPack() is not null ? ""
        : string.Join("\n", ((item.StoreItem as StoreItem)?.GetAwardData() ?? []).Select(entry => entry.GetDisplayString()).OfType<string>());

    private void SetUpImageZoom()
    {
        StoreImageRect?.SceneObject.Destroy();
        StoreImageRect = null;
        if (display?.GetZoomable() is not { } zoomable || zoomable.Transform is not UiRect source)
        {
            return;
        }

        var copy = DI.Instantiate(zoomable.SceneObject, Transform, keepWorldPose: true);
        StoreImageRect = copy.Transform as UiRect;
        StoreImageZoomController = copy.Get<StoreZoomController>();
        startPosition = new Vec2(source.Position.X, source.Position.Y);
        StartScale = new Vec2(copy.Transform.LocalScale.X, copy.Transform.LocalScale.Y);
        startRotation = source.Rotation.EulerAngles.Z;
        targetPosition = new Vec2(TargetLocationObject.Position.X, TargetLocationObject.Position.Y);
        TargetScale = StartScale * ZoomScale;
    }

    private void PlacePicture()
    {
        if (StoreImageRect is null)
        {
            return;
        }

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
