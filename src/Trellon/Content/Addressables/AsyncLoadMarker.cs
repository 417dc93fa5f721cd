namespace Trellon.Util;

/// <summary>Reports exactly one of completion and cancellation, and gives back a result that nobody wants any more.</summary>
/// <typeparam name="T">The finished load.</typeparam>
public abstract class AsyncLoadMarker<T> : BaseLoadMarker
{
    [Transient]
    public Action<T>? CompleteAction;

    [Transient]
    public Action? CanceledAction;

    /// <summary>Cancels every load of any kind into the object, then adds a fresh marker.</summary>
    public static TMarker GetCleanMarker<TMarker>(SceneObject target) where TMarker : AsyncLoadMarker<T>, new()
    {
        CancelAsyncOperation(target);
        return target.Add<TMarker>();
    }

    public static void CancelAsyncOperation(SceneObject target) => target.GetAll<BaseLoadMarker>().ForEach(marker => marker.Cancel());

    public override void Cancel()
    {
        InvokeCancel();
        DestroyOnMainThread();
    }

    public void OnAsyncOperationComplete(T finished)
    {
        if (this.Exists() && CompleteAction is not null)
        {
            InvokeComplete(finished);
            DestroyOnMainThread();
        }
        else
        {
            Release(finished);
            InvokeCancel();
        }
    }

    protected abstract void Release(T finished);

    protected override void OnDestroy() => InvokeCancel();

    private void InvokeComplete(T finished) => TakeActions().Complete?.Invoke(finished);

    private void InvokeCancel() => TakeActions().Canceled?.Invoke();

    private (Action<T>? Complete, Action? Canceled) TakeActions()
    {
        var actions = (CompleteAction, CanceledAction);
        (CompleteAction, CanceledAction) = (null, null);
        return actions;
    }

    private void DestroyOnMainThread() => ThreadingUtil.Instance.RunOnOrmelMainThread(() => Destroy(), 0, immediate: true);
}
