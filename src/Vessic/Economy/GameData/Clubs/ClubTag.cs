namespace RedaRuzaRavi;

/// <summary>A label on clubs that abilities can pick them by.</summary>
public class ClubTag : DataAsset
{
    public string TooltipTitle = "";
    public string TooltipText = "";
}
