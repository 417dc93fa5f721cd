/*
 * Forwards what the engine and the device bridge report to the Orvane hub that owns it. Pause and
 * quit run the hub's prioritized actions around its plain event; resume and focus changes raise an
 * event only. Bridge messages are parsed and routed by name to the hub's two callback tables.
 */
using Platform.Bridge;

namespace Trellon.Util;

public partial class Orvane
{
    /// <summary>Receives the engine's application callbacks and the bridge's messages for the hub.</summary>
    public class OrvaneBehaviour : Component
    {
        /// <summary>
        /// Unset until the Orvane constructor assigns it, just after adding this component.
        /// OnCreate therefore does not touch it.
        /// </summary>
        internal Orvane Hub { get; set; } = null!;

        public void NativeCallback(string json)
        {
            // With no callback waiting the message is dropped without being parsed. Bad JSON also
            // ends here.
            if ((Hub.callbacks.IsEmpty && Hub.oneShotCallbacks.IsEmpty) || JSONObject.Parse(json)?.ToDictionary() is not { } message)
            {
                return;
            }

            var name = message.Get("message", "") ?? "";
            var userData = message.Get<Dictionary<string, object?>>("userData");
            Hub.callbacks.Route(name, userData);
            // Looked up after the lasting callbacks have run, so a one-shot callback they register
            // under this name still gets this message.
            Hub.oneShotCallbacks.Route(name, userData);
        }

        public void HandleURL(string? ignored)
        {
            // The URL is read from the bridge, not from the argument. A null or empty one is
            // passed over.
            if (DeviceBridge.Current.LaunchUrl is { Length: > 0 } url)
            {
                EngineLog.Info($"HandleURL({url})");
                // Set before the event, so that a subscriber who clears it after acting is not
                // overwritten.
                Hub.LastHandledURL = url;
                Hub.OnHandleURL.InvokeEach(url);
            }
        }

        protected override void OnCreate()
        {
            // Once this component is gone, Orvane.Instance builds a new hub without the old
            // subscribers, so it has to outlive scene changes.
            SceneObject.KeepAcrossScenes();
            App.LinkActivated += HandleURL;
        }

        /// <summary>
        /// Undoes the subscription from OnCreate; otherwise the event would keep calling a
        /// destroyed component.
        /// </summary>
        protected override void OnDestroy() => App.LinkActivated -= HandleURL;

        protected override void OnAppPause(bool paused)
        {
            EngineLog.Info($"OnApplicationPause ({paused}) invoking listeners");
            if (paused)
            {
                // Actions of priority 0 live in the OnPause event and the others in
                // onPauseActions, so the event is handed over to take its place among them.
                Hub.onPauseActions.RunAround(() => Hub.OnPause.InvokeEach());
            }
            else
            {
                Hub.OnResume.InvokeEach();
            }
        }

        protected override void OnAppFocus(bool focused)
        {
            EngineLog.Info($"OnApplicationFocus ({focused}) invoking listeners");
            (focused ? Hub.OnFocus : Hub.OnUnfocus).InvokeEach();
        }

        protected override void OnAppQuit()
        {
            EngineLog.Info("OnApplicationQuit invoking listeners");
            Hub.onShutdownActions.RunAround(() => Hub.OnShutdown.InvokeEach());
        }
    }
}
