/*
 * Checks that components get their services when a scene loads or a template is instantiated. Both
 * paths use the same small tree: a marked and an unmarked component on the root, and a marked one
 * on an inactive child. Whether a component was built up is read from its Greeter property, which
 * is either the registered instance or null. Scene loading needs an enabled injector, while the
 * instantiator works without one.
 */
using Trellon.DependencyInjection;
using Trellon.Startup;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.DependencyInjection;

/// <summary>Loaded scenes and instantiated templates: only the marked components get their services, hidden ones too.</summary>
public sealed class SceneInjectionTests : HostedTest
{
    private readonly ServiceContainer container = new();
    private readonly Greeter greeter = new();

    public SceneInjectionTests()
    {
        new TrellonInstaller().Install(container);
        container.RegisterInstance(greeter);
    }

    [Fact]
    public void A_scene_that_loads_while_the_injector_is_on_has_its_marked_components_built_up()
    {
        var injector = container.Resolve<SceneLoadInjector>();
        // Resolving the injector is not enough: until it is enabled, loaded scenes are left alone.
        Assert.All(Load("Before"), each => Assert.Null(each.Greeter));

        injector.Enabled = true;
        var during = Load("During");
        // Disposing must detach the injector from scene loading, which the scene loaded next
        // proves.
        injector.Dispose();
        var after = Load("After");

        Assert.Equal([greeter, null, greeter], during.Select(each => each.Greeter));
        Assert.All(after, each => Assert.Null(each.Greeter));
    }

    [Fact]
    public void An_instantiated_template_has_its_marked_components_built_up_below_its_root()
    {
        var template = new Template("Door", () => Tree("Door"));

        // No scene injector is enabled here, so the building up is done by the instantiator
        // itself.
        var copy = container.Resolve<IInstantiator>().Instantiate(template);

        Assert.Equal([greeter, null, greeter], Components(copy).Select(each => each.Greeter));
    }

    /// <returns>The root's marked and unmarked components, then the marked one on its hidden child.</returns>
    private static List<Greeted> Components(ISceneNode root) => root.GetAllInChildren<Greeted>(includeInactive: true);

    /// <summary>
    /// Unmarked is added last, yet comes second in the list, because the root's components are
    /// listed before the child's.
    /// </summary>
    private static SceneObject Tree(string name)
    {
        var root = new SceneObject(name);
        root.Add<Marked>();
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.Add<Marked>();
        hidden.SetActive(false);
        root.Add<Unmarked>();
        return root;
    }

    private static List<Greeted> Load(string name)
    {
        SceneObject root = null!;
        // The definition's function hands the root out through the captured variable, so the scene
        // must be built before Load returns.
        SceneLoader.Load(new SceneDefinition(name, () => root = Tree(name)));
        return Components(root);
    }

    public sealed class Greeter;

    /// <summary>
    /// Marked and Unmarked both inherit the injected property, so only IInjectOnLoad decides which
    /// of them is filled.
    /// </summary>
    public abstract class Greeted : Component
    {
        [InjectedProperty]
        public Greeter? Greeter { get; set; }
    }

    public sealed class Marked : Greeted, IInjectOnLoad;

    public sealed class Unmarked : Greeted;
}
