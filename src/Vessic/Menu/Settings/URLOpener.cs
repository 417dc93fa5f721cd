/*
 * Opens an address for a button, choosing the Android address when it is not empty and the general
 * one otherwise.
 */
using Trellon.Util;

namespace Menu;

/// <summary>Lets a button open an address.</summary>
public class URLOpener : Component
{
    public string DefaultURL = "";
    public string DefaultAndroidURL = "";
    public string DefaultIosURL = "";

    public static void OpenURL(string url) => ApplicationUtils.OpenURL(url);

    public void OpenDefaultURL() => OpenURL(DefaultAndroidURL.Length > 0 ? DefaultAndroidURL : DefaultURL);
}
