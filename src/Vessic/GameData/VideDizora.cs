namespace RedaRuzaRavi;

// TODO(economy): databases and tuning values
/// <summary>The master configuration.</summary>
public class VideDizora : DataAsset
{
    public WindModifiers WindModifiers = null!;

    public static VideDizora Instance { get; private set; } = null!;

    protected override void OnLoaded() => Instance = this;
}
