namespace Trellon.Pelmar;

/// <summary>The stores that a build can be made for.</summary>
public enum AppStore
{
    Google,
    Amazon,
    Generic,
    Fuhu,
    Apple,
    Facebook,
}
