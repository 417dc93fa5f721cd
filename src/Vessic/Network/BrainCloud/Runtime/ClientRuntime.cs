/*
 * Exposes the wrapper's session, logging and communication controls through IClient; it holds no
 * state of its own, so reads and writes land on the wrapper.
 */
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The library's own state.</summary>
public class ClientRuntime(BackendWrapper wrapper) : IClient
{
    public bool Authenticated => wrapper.Authenticated;

    public string AppId => wrapper.AppId;

    public bool EnableLogging
    {
        get => wrapper.EnableLogging;
        set => wrapper.EnableLogging = value;
    }

    public void RegisterLogDelegate(Action<string> log) => wrapper.LogDelegate = log;

    public void ResetCommunication() => wrapper.ResetCommunication();

    public void InsertEndOfMessageBundleMarker() => wrapper.InsertEndOfMessageBundleMarker();

    /// <summary>
    /// Subscriptions are kept by the wrapper, so unsubscribing must pass an equal delegate.
    /// </summary>
    public event Action<string>? SessionRenewed
    {
        add => wrapper.SessionRenewed += value;
        remove => wrapper.SessionRenewed -= value;
    }
}
