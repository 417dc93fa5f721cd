namespace Menu;

/// <summary>A button that belongs to one sign-in method.</summary>
public class ProviderSpecificButton
{
    public string ProviderKey = "";
    public SceneObject ButtonObject = null!;
}
