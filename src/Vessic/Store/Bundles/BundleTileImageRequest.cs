namespace RedaRuzaRavi;

/// <summary>Marks the latest picture asked for on an image, so that an older answer arriving late is dropped.</summary>
public class BundleTileImageRequest : Component
{
    private int latest;

    public Ticket Next() => new(this, ++latest);

    public sealed class Ticket(BundleTileImageRequest owner, int number)
    {
        public bool IsCurrent => owner.Exists() && owner.latest == number;
    }
}
