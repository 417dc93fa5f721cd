using System.Reflection;
using Arguments = System.Collections.Generic.IDictionary<string, object>;

namespace Trellon.DependencyInjection;

/// <summary>
/// Holds the program's services. Without registration it also provides itself, any concrete class, every named
/// registration of a type as <c>IEnumerable&lt;T&gt;</c>, and <c>Func&lt;T&gt;</c> (optionally taking a registration name,
/// or a name and named constructor arguments). Main thread only.
/// </summary>
public sealed class ServiceContainer
{
    private static readonly Arguments NoArguments = new Dictionary<string, object>().AsReadOnly();

    private readonly OrderedDictionary<(Type Type, string Name), Registration> _registrations = [];
    private readonly List<Type> _underConstruction = [];
    private readonly PropertyInjector _injector;

    public ServiceContainer()
    {
        _injector = new PropertyInjector(this);
        RegisterInstance(this);
    }

    /// <summary>A class as itself: a new instance at each resolution, unless told otherwise.</summary>
    public Registration Register<T>(string name = "") where T : class => Register<T, T>(name);

    /// <summary>A singleton when <typeparamref name="T"/> is an interface or abstract, unless told otherwise.</summary>
    public Registration Register<T, TImplementation>(string name = "") where T : class where TImplementation : class, T =>
        Register(typeof(T), typeof(TImplementation), name);

    public Registration Register(Type type, Type implementation, string name = "") =>
        _registrations[(type, name)] = new Registration(implementation, null, type.IsAbstract);

    public void RegisterInstance<T>(T instance, string name = "") where T : class => RegisterInstance(typeof(T), instance, name);

    public void RegisterInstance(Type type, object instance, string name = "") =>
        _registrations[(type, name)] = new Registration(null, null, isSingleton: true) { Instance = instance };

    /// <summary>The factory is called at every resolution, with the named arguments.</summary>
    public void RegisterFactory<T>(Func<ServiceContainer, Arguments, T?> factory, string name = "") where T : class =>
        _registrations[(typeof(T), name)] = new Registration(null, factory, isSingleton: false);

    public bool IsRegistered(Type type, string name = "") => _registrations.ContainsKey((type, name));

    /// <param name="name">The registration's name; empty for the unnamed one.</param>
    /// <param name="arguments">Values for constructor parameters, by parameter name.</param>
    public T Resolve<T>(string? name = null, Arguments? arguments = null) => (T)Resolve(typeof(T), name, arguments)!;

    public object? Resolve(Type type, string? name = null, Arguments? arguments = null)
    {
        arguments ??= NoArguments;
        if (_registrations.TryGetValue((type, name ?? ""), out var registration))
        {
            return Provide(registration, arguments);
        }

        if (AutomaticServices.Covers(type))
        {
            return AutomaticServices.Make(this, type);
        }

        return string.IsNullOrEmpty(name) && IsConstructible(type)
            ? Provide(new Registration(type, null, isSingleton: false), arguments)
            : throw new ResolutionException($"Unable to resolve {type.FullName}{(string.IsNullOrEmpty(name) ? "" : $" named '{name}'")}{Chain()}.");
    }

    /// <summary>The named registrations of a type, in the order they were made.</summary>
    public IEnumerable<T> ResolveAll<T>() =>
        [.. _registrations.Keys.Where(key => key.Type == typeof(T) && key.Name != "").ToArray().Select(key => Resolve<T>(key.Name))];

    /// <summary>Fills the object's empty marked properties, then makes its post-injection call.</summary>
    public void BuildUp(object target) => _injector.BuildUp(target);

    /// <summary>Builds up every <see cref="IInjectOnLoad"/> component at and below a node, inactive ones included.</summary>
    public void BuildUpTree(ISceneNode root) => root.GetAllInChildren<IInjectOnLoad>(includeInactive: true).ForEach(BuildUp);

    private static bool IsConstructible(Type type) =>
        type is { IsClass: true, IsAbstract: false, IsArray: false }
        && type != typeof(string)
        && !type.IsAssignableTo(typeof(Delegate))
        && !type.IsAssignableTo(typeof(EngineObject));

    private object? Provide(Registration registration, Arguments arguments)
    {
        if (registration.Factory is { } factory)
        {
            return factory(this, arguments);
        }

        if (registration.Instance is { } existing)
        {
            return existing;
        }

        var made = Construct(registration.Implementation!, arguments);
        registration.Instance = registration.IsSingleton ? made : null;
        _injector.BuildUp(made);
        if (_underConstruction.Count == 0)
        {
            _injector.FinishDeferred();
        }

        return made;
    }

    private object Construct(Type type, Arguments arguments)
    {
        if (_underConstruction.Contains(type))
        {
            throw new ResolutionException($"{type.FullName} depends on itself{Chain()}.", isCircular: true);
        }

        _underConstruction.Add(type);
        try
        {
            var constructor = ChooseConstructor(type, arguments);
            var values = constructor.GetParameters().Select(parameter => ValueFor(parameter, arguments)).ToArray();
            return constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null);
        }
        finally
        {
            _underConstruction.RemoveAt(_underConstruction.Count - 1);
        }
    }

    /// <summary>The longest constructor that can be satisfied; failing that the longest, so that the error names what is missing.</summary>
    private ConstructorInfo ChooseConstructor(Type type, Arguments arguments)
    {
        var constructors = type.GetConstructors().OrderByDescending(each => each.GetParameters().Length).ToArray();
        return constructors.FirstOrDefault(each => each.GetParameters().All(parameter => CanSupply(parameter, arguments)))
            ?? constructors.FirstOrDefault()
            ?? throw new ResolutionException($"{type.FullName} has no public constructor{Chain()}.");
    }

    private bool CanSupply(ParameterInfo parameter, Arguments arguments) =>
        arguments.ContainsKey(parameter.Name!) || parameter.HasDefaultValue || IsOffered(parameter.ParameterType);

    private bool IsOffered(Type type) => IsRegistered(type) || AutomaticServices.Covers(type);

    private object? ValueFor(ParameterInfo parameter, Arguments arguments)
    {
        if (arguments.TryGetValue(parameter.Name!, out var given))
        {
            return given;
        }

        return parameter.HasDefaultValue && !IsRegistered(parameter.ParameterType) ? parameter.DefaultValue : Resolve(parameter.ParameterType);
    }

    private string Chain() => _underConstruction.Count == 0 ? "" : $" (for {string.Join(" > ", _underConstruction.Select(type => type.Name))})";
}
