namespace Ormel;

/// <summary>
/// Keeps new scene objects dormant while a tree is being put together, so that no component is created before its fields
/// are wired. Scopes nest; objects wake when the outermost one ends.
/// </summary>
internal sealed class Construction
{
    private readonly List<SceneObject> _objects = [];

    private Construction(Scene? scene) => Scene = scene;

    public static Construction? Current { get; private set; }

    /// <summary>Where the new roots go, when not to the active scene.</summary>
    public Scene? Scene { get; }

    public static bool Enlist(SceneObject made)
    {
        Current?._objects.Add(made);
        return Current is not null;
    }

    public static T Build<T>(Func<T> build, Scene? scene = null)
    {
        if (Current is not null && scene is null)
        {
            return build();
        }

        var scope = new Construction(scene);
        var result = scope.Run(build);
        scope.Wake();
        return result;
    }

    /// <summary>Builds a tree that belongs to no loaded scene and never wakes.</summary>
    public static T BuildInert<T>(Func<T> build)
    {
        var shelf = new Scene("Prototypes");
        var scope = new Construction(shelf);
        var result = scope.Run(build);

        // Process-wide objects that the builder happened to be first to ask for are not part of the prototype.
        scope._objects.RemoveAll(each => each.Scene == shelf);
        scope.Wake();
        return result;
    }

    private T Run<T>(Func<T> build)
    {
        var outer = Current;
        Current = this;
        try
        {
            return build();
        }
        catch
        {
            _objects.ForEach(each => each.DestroyNow());
            throw;
        }
        finally
        {
            Current = outer;
        }
    }

    private void Wake()
    {
        var tops = _objects.FindAll(each => each.Transform.Parent is not { SceneObject.IsDormant: true });
        _objects.ForEach(each => each.IsDormant = false);
        tops.ForEach(each => each.RefreshActivity());
    }
}
