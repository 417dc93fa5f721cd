namespace Trellon.Util;

/// <summary>Sits on an object while a load into it is under way.</summary>
public abstract class BaseLoadMarker : Component
{
    public abstract void Cancel();
}
