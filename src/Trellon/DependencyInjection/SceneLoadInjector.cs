namespace Trellon.DependencyInjection;

/// <summary>Builds up the marked components of every scene that loads while it is enabled.</summary>
public sealed class SceneLoadInjector(ServiceContainer container) : IDisposable
{
    public bool Enabled
    {
        set
        {
            SceneLoader.SceneLoaded -= InjectScene;
            if (value)
            {
                SceneLoader.SceneLoaded += InjectScene;
            }
        }
    }

    public void Dispose() => Enabled = false;

    private void InjectScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            container.BuildUpTree(root);
        }
    }
}
