namespace Trellon.Pelmar;

/// <summary>Which versions are asked, or forced, to update.</summary>
// TODO(backend): the version table and the prompts' settings
public class UpdateManagerConfiguration : DataAsset
{
    public void SetVersionsFromConfiguration(Dictionary<string, object?> configuration)
    {
    }
}
