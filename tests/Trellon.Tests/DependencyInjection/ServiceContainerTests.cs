/*
 * Checks the container's rules for lifetimes, constructor arguments, property injection and
 * circular services. The nested types are small services whose shape brings out one rule each:
 * Desk takes constructor arguments, Lobby has marked and unmarked properties, and Hen and Egg
 * refer to each other. xUnit creates the class anew for every test, so no registration carries
 * over.
 */
using Trellon.DependencyInjection;

namespace Trellon.Tests.DependencyInjection;

public class ServiceContainerTests
{
    private readonly ServiceContainer _container = new();

    public interface IGreeter;

    [Fact]
    public void Interfaces_are_singletons_classes_are_not_and_the_later_registration_wins()
    {
        _container.Register<IGreeter, Polite>();
        _container.Register<IGreeter, Curt>();
        _container.Register<Polite>();

        Assert.IsType<Curt>(_container.Resolve<IGreeter>());
        // IGreeter was registered without AsSingleton and is shared all the same; the class
        // registered as itself gives a new object each time.
        Assert.Same(_container.Resolve<IGreeter>(), _container.Resolve<IGreeter>());
        Assert.NotSame(_container.Resolve<Polite>(), _container.Resolve<Polite>());
    }

    [Fact]
    public void Constructors_get_named_arguments_creation_functions_and_named_registrations()
    {
        _container.Register<IGreeter, Curt>("b");
        _container.Register<IGreeter, Polite>("a");
        _container.Register<Polite>();

        // Desk is not registered; asking for a creation function is enough. The dictionary's key
        // matches the constructor parameter number, and the container supplies the other two.
        var create = _container.Resolve<Func<string, IDictionary<string, object>, Desk>>();
        var desk = create("", new Dictionary<string, object> { ["number"] = 7 });

        Assert.Equal(7, desk.Number);
        // The names "b" and "a" show that the staff come in order of registration, not of name.
        Assert.Equal([typeof(Curt), typeof(Polite)], desk.Staff.Select(each => each.GetType()));
        Assert.NotSame(desk.Hire(), desk.Hire());
    }

    [Fact]
    public void Building_up_fills_only_empty_marked_properties_and_then_calls_back()
    {
        _container.Register<IGreeter, Polite>();
        var own = new Curt();
        // Kept has a value before building up, so it must keep it, although a Polite could be
        // resolved for it.
        var lobby = new Lobby { Kept = own };

        _container.BuildUp(lobby);

        Assert.Same(own, lobby.Kept);
        Assert.IsType<Polite>(lobby.Porter);
        Assert.Null(lobby.Unmarked);
        Assert.IsType<Polite>(lobby.SeenAfterInjection);
    }

    [Fact]
    public void An_unmarked_property_of_a_registered_type_is_left_alone_on_services_and_built_up_objects()
    {
        _container.Register<IGreeter, Polite>();
        _container.Register<Lobby>();
        var built = new Lobby();

        _container.BuildUp(built);
        var resolved = _container.Resolve<Lobby>();

        // Unmarked has the same type as Porter, so a container that filled properties by type
        // alone would fail here, on either path.
        Assert.All([built, resolved], lobby => Assert.Null(lobby.Unmarked));
        Assert.All([built, resolved], lobby => Assert.IsType<Polite>(lobby.Porter));
    }

    [Fact]
    public void A_marked_property_that_cannot_be_resolved_is_an_error_naming_its_type() =>
        Assert.Contains(nameof(IGreeter), Assert.Throws<ResolutionException>(() => _container.BuildUp(new Lobby())).Message);

    [Fact]
    public void Services_may_refer_to_each_other_through_a_property()
    {
        // Hen needs Egg in its constructor, so Egg's property can only be filled once Hen exists.
        // Both must be singletons, or the egg could refer to a different hen.
        _container.Register<Hen>().AsSingleton();
        _container.Register<Egg>().AsSingleton();

        var hen = _container.Resolve<Hen>();

        Assert.Same(hen, hen.Egg.Hen);
    }

    public sealed class Polite : IGreeter;

    public sealed class Curt : IGreeter;

    public sealed record Hen(Egg Egg);

    public sealed class Egg
    {
        [InjectedProperty]
        public Hen? Hen { get; set; }
    }

    public sealed class Desk(int number, IEnumerable<IGreeter> staff, Func<Polite> hire)
    {
        public int Number => number;

        public IEnumerable<IGreeter> Staff => staff;

        public Polite Hire() => hire();
    }

    private sealed class Lobby : IInjectionCallback
    {
        [InjectedProperty]
        public IGreeter? Kept { get; set; }

        [InjectedProperty]
        public IGreeter? Porter { get; set; }

        public IGreeter? Unmarked { get; set; }

        public IGreeter? SeenAfterInjection { get; private set; }

        [InjectedProperty]
        private IGreeter? Hidden { get; set; }

        /// <summary>
        /// Copies the private marked property at the moment of the callback, which proves both that
        /// private properties are filled and that this happens before the callback.
        /// </summary>
        public void PostInject(Action<object> inject) => SeenAfterInjection = Hidden;
    }
}
