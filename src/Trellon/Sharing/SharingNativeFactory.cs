namespace Trellon.Sharing;

/// <summary>Holds this platform's way of sharing.</summary>
public static class SharingNativeFactory
{
    public static ISharingUIInvoker Invoker { get; } = new SharingUIInvokerImplAndroid();
}
