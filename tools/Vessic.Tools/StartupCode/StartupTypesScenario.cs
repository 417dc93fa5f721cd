using System.Globalization;
using System.Reflection;

namespace Vessic.Tools;

/// <summary>
/// Starts the game to a usable menu, as a build's first start does (on the code compiled ahead, with no record to replay
/// and no list to ready ahead), and writes down the types that its main thread loaded, the methods it compiled and the
/// plain methods whose code it took from the images on the way, in that order, for such a start to ready ahead on
/// another core.
/// </summary>
public sealed class StartupTypesScenario : Scenario
{
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    // Made with the scenario, before the game starts, so that it hears all of the start.
    private readonly MainThreadLoadRecorder _recorder = new();

    public override void Run(GameDriver game)
    {
        game.TapAwaySplash();
        game.WaitForMenu();
        WaitForLastEvents();
        // Taken before the list is made, which loads types of its own.
        var loaded = _recorder.Types.ToList();
        var compiled = _recorder.Methods.ToList();
        var precompiled = _recorder.Precompiled.Select(each => (each.Order, Member: PlainMethodOf(each.Handle))).ToList();
        var members = StartupMembers(loaded, compiled, StartupCodeScenario.LoadedTypes()).Concat(precompiled);
        var ordered = members.OrderBy(each => each.Order).Select(each => each.Member).OfType<MemberInfo>().Distinct();
        var plain = precompiled.Select(each => each.Member).OfType<MethodBase>().ToHashSet();
        var lines = StartupTypesFile.Write(StartupCodeCommand.TypesPath, ordered, plain);
        game.Notes["lines"] = lines.ToString(CultureInfo.InvariantCulture);
        _recorder.Dispose();
    }

    private void WaitForLastEvents()
    {
        long heard = -1;
        while (heard != _recorder.Count)
        {
            heard = _recorder.Count;
            Thread.Sleep(Settling);
        }
    }

    /// <summary>Each type loaded and method compiled, with its place in the order the main thread needed it; by now each type is loaded in full.</summary>
    private static IEnumerable<(long Order, MemberInfo? Member)> StartupMembers(List<(long Order, long Handle)> loaded, List<(long Order, CompiledMethod Method)> compiled, Dictionary<string, Type> types)
    {
        var loadedTypes = loaded.Select(each => (each.Order, Member: (MemberInfo?)TypeOf(each.Handle)));
        var compiledMethods = compiled.Select(each => (each.Order, Member: MethodOf(each.Method, types)));
        return loadedTypes.Concat(compiledMethods);
    }

    /// <summary>A method of its own on a type that is not generic: its handle alone names it.</summary>
    private static MemberInfo? PlainMethodOf(long handle)
    {
        try
        {
            var method = MethodBase.GetMethodFromHandle(RuntimeMethodHandle.FromIntPtr((nint)handle));
            return method is { IsGenericMethod: false, DeclaringType.IsGenericType: false } ? method : null;
        }
        catch (ArgumentException)
        {
            // A method of a generic type needs its type's arguments, which the runtime does not tell here.
            return null;
        }
    }

    /// <summary>The runtime marks the handles of pointers, references and function pointers, which no line names, in their second bit.</summary>
    private static Type? TypeOf(long handle) =>
        (handle & 2) == 0 ? Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr((nint)handle)) : null;

    /// <summary>A method of a generic type on the type itself, with code that all classes share on the type over objects.</summary>
    private static MemberInfo? MethodOf(CompiledMethod method, Dictionary<string, Type> types) => StartupCodeScenario.Resolve(method, types) switch
    {
        (null, var exact) => exact,
        ({ } owner, var definition) => Built(owner) is { } type ? MemberOf(type, definition) : null,
        null => PlainMethod(method, types),
    };

    /// <summary>A method of a type that is not generic, which the images lacked or the runtime would not take from them.</summary>
    private static MethodBase? PlainMethod(CompiledMethod method, Dictionary<string, Type> types)
    {
        try
        {
            var owner = RuntimeTypeName.Parse(method.OwnerName, types);
            var plain = owner is { Definition.IsGenericTypeDefinition: false, Arguments.Count: 0, ArrayRanks.Count: 0 } ? owner.Definition.Module.ResolveMethod(method.Token) : null;
            return plain is { IsGenericMethodDefinition: false } ? plain : null;
        }
        catch (Exception error) when (error is KeyNotFoundException or ArgumentException or FormatException)
        {
            // Code made at run time, such as the stubs of delegates, has no type to name.
            return null;
        }
    }

    private static MemberInfo? MemberOf(Type type, MethodBase definition)
    {
        try
        {
            return type.GetMemberWithSameMetadataDefinitionAs(definition);
        }
        catch (ArgumentException)
        {
            // A name that the runtime gives may match a type of another assembly, such as an anonymous one.
            return null;
        }
    }

    private static Type? Built(RuntimeTypeName name)
    {
        var core = name.IsSharedClass ? typeof(object) : Instantiated(name);
        return core is null ? null : name.ArrayRanks.Aggregate(core, (element, rank) => rank == 1 ? element.MakeArrayType() : element.MakeArrayType(rank));
    }

    private static Type? Instantiated(RuntimeTypeName name)
    {
        if (name.Arguments.Count == 0)
        {
            return name.Definition;
        }

        var arguments = name.Arguments.Select(Built).ToArray();
        return arguments.Contains(null) ? null : MadeGeneric(name.Definition!, arguments!);
    }

    private static Type? MadeGeneric(Type definition, Type[] arguments)
    {
        try
        {
            return definition.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            // An object, standing for every class, breaks a constraint of the type's.
            return null;
        }
    }
}
