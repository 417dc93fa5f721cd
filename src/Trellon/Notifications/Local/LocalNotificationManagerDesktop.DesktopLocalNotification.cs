namespace Trellon.Util;

public partial class LocalNotificationManagerDesktop
{
    /// <summary>A notification as the bridge keeps it, with its picture as the bridge sent it back.</summary>
    public sealed class DesktopLocalNotification : StoredLocalNotification
    {
        private byte[]? icon;

        public DesktopLocalNotification()
        {
        }

        /// <summary>One that the bridge reported: read-only from the start.</summary>
        public DesktopLocalNotification(JSONObject json)
        {
            LocalNotificationJson.Read(json, this, App.ProductName);
            SerializedIcon = json.OptString("image");
            MakeReadOnly();
        }

        public string? SerializedIcon { get; private set; }

        protected override byte[]? InternalIcon
        {
            get => icon;
            set
            {
                icon = value;
                SerializedIcon = null;
            }
        }
    }
}
