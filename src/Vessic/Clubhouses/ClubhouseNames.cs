namespace RedaRuzaRavi;

/// <summary>The words of generated clubhouse names.</summary>
// TODO(clubhouses): its fields and operations
public class ClubhouseNames : DataAsset
{
    public string RandomName() => "The Regulars";
}
