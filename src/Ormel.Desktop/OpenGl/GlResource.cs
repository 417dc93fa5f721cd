namespace Ormel.Desktop;

/// <summary>
/// Something that lives in the GL context. Disposing it, or letting it be collected, hands it back to its device, which
/// deletes it between frames on the thread that owns the context.
/// </summary>
internal abstract class GlResource(GlDevice owner) : IDisposable
{
    ~GlResource()
    {
        Owner.Retire(this);
    }

    public GlDevice Owner { get; } = owner;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Owner.Retire(this);
    }

    public abstract void Delete();
}
