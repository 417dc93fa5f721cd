namespace Notifications;

/// <summary>The current announcement: what the home board's announcement tile shows and opens.</summary>
public class Announcement : DataAsset
{
    public string ID = "";
    public string Title = "";
    public string Subtitle = "";
    public string Message = "";
    public string ImgUrl = "";
}
