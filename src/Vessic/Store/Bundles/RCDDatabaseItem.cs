namespace RedaRuzaRavi;

/// <summary>A remote bundle's entry in the catalogue.</summary>
// TODO(store): its end time, condition and equality
public class RCDDatabaseItem
{
    public string StartTime = "";
    public string Identifier = "";

    public string ID => $"{Identifier}_{StartTime}";
}
