namespace Trellon.Pelmar.Version;

// TODO(backend): the configured versions and the prompts; no update is ever forced
/// <summary>Decides whether the game may or must be updated.</summary>
public class UpdateManager
{
    public bool IsForcedUpdate => false;
}
