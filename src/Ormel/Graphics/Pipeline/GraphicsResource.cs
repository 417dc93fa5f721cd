namespace Ormel.Graphics;

/// <summary>Something of which the graphics device keeps a copy, freed when the resource is destroyed or collected.</summary>
public abstract class GraphicsResource : EngineObject
{
    /// <summary>The device's copy. Only the device sets this.</summary>
    public IDisposable? DeviceCopy { get; set; }

    /// <summary>Frees the device's copy. It is made again if the resource is drawn again.</summary>
    public void FreeDeviceCopy()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }

    protected override void Release() => FreeDeviceCopy();
}
