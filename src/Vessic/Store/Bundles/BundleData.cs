namespace RedaRuzaRavi;

/// <summary>What a remote bundle holds and costs, and how it looks in the store, the popup offer and its home tile.</summary>
public class BundleData
{
    public TileDisplay? HomeScreenTile;
    public BundleDisplay? Store;
    public PopupDisplay? Popup;
    public IapData? Iap;
    public List<string> Contents = [];
    public List<string> PurchasePerks = [];
    public Gradient? ParticleColors;

    public class IapData
    {
        public string? ProductId;
        public double UsdPrice;
    }

    public class TileDisplay
    {
        public string? Image;
        public string? DisplayName;
        public string? Subtext;
    }

    /// <summary>A picture and overrides of the display's parts; whatever is absent keeps the template's look.</summary>
    public class BundleDisplay
    {
        public string? Image;
        public ElementOverride? Deal;
        public ElementOverride? Value;
        public ElementOverride? Price;
        public ElementOverride? Perk;
        public ElementOverride? Timer;
    }

    public class PopupDisplay : BundleDisplay
    {
        public int ValueMultiple;
    }

    public class ElementOverride
    {
        public Vec4? Position;
        public FloatValue? Scale;
        public FloatValue? Rotation;
        public string? Text;
        public FloatValue? FontSize;
        public BoolValue? Active;
    }

    public class FloatValue
    {
        public float Value;

        public Vec3 AsUniformVector => new(Value, Value, Value);
    }

    public class BoolValue
    {
        public bool Value;
    }
}
