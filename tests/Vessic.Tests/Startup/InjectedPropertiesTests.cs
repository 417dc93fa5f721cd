using System.Reflection;
using System.Runtime.CompilerServices;
using GamePlay;
using RedaRuzaRavi;
using Startup;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Vessic.Tests.Areas;

namespace Vessic.Tests.Startup;

/// <summary>
/// The container fills only the properties marked for it. A public settable property that holds one of the game's services,
/// that is not marked and that no code of the game sets, would stay empty where the game expects its service.
/// </summary>
public class InjectedPropertiesTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] GameAssemblies =
    [
        typeof(SceneObject).Assembly, typeof(ServiceContainer).Assembly, typeof(VodiBag).Assembly,
        typeof(Vessic.Scenes.GameContent).Assembly, typeof(Platform.Store.IStoreController).Assembly,
    ];

    /// <summary>Properties of a service's type that the container never fills, and why.</summary>
    private static readonly Dictionary<string, string> LeftToTheirOwners = new()
    {
        ["Network.StatsController.SaveManager"] = "the panel reads the running save manager unless a test gives it another",
        ["Trellon.Consent.ConsentSetupScene.ConsentManager"] = "the in-game consent variant refuses to start, and no scene holds it",
        ["Tutorials.HighlightZone.TransitionControl"] = "the zone is instantiated without being built up and never reads it",
    };

    [Fact]
    public void EveryServicePropertyIsMarkedOrSetByTheGame()
    {
        var services = GameServices();
        var set = SetterCalls();
        var unmarked = GameAssemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsInterface: false })
            .SelectMany(type => type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            .Where(property => IsPublicSettable(property) && !property.IsDefined(typeof(InjectedPropertyAttribute)))
            .Where(property => IsService(services, property.PropertyType) && !set.Contains(Key(property.SetMethod!.GetBaseDefinition())))
            .Select(property => $"{property.DeclaringType!.FullName}.{property.Name}")
            .Order()
            .ToList();

        Assert.True(
            unmarked.SequenceEqual(LeftToTheirOwners.Keys.Order()),
            "Service properties that are neither marked nor set:\n" + string.Join("\n", unmarked.Except(LeftToTheirOwners.Keys)));
    }

    /// <summary>The registrations that the game starts with: its installer's, and the configuration's own.</summary>
    private static ServiceContainer GameServices()
    {
        var services = new ServiceContainer();
        new VessicInstaller().Install(services);
        services.Register<IAppConfiguration, VideDizora>();
        services.Register<VideDizora>();
        services.Register<TrellonConfiguration>();
        return services;
    }

    /// <summary>Public, with a setter that is not init-only (a record's values are given when it is made).</summary>
    private static bool IsPublicSettable(PropertyInfo property) =>
        property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true, PropertyType.IsValueType: false }
        && property.GetIndexParameters().Length == 0
        && !property.SetMethod.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

    /// <summary>A registered type, or a creation function that the container makes for one.</summary>
    private static bool IsService(ServiceContainer services, Type type) =>
        services.IsRegistered(type)
        || (type.IsAssignableTo(typeof(Delegate)) && type.IsGenericType && services.IsRegistered(type.GenericTypeArguments[^1])
            && type.GetGenericTypeDefinition().FullName!.StartsWith("System.Func`", StringComparison.Ordinal));

    /// <summary>Every property setter that the game's own code calls.</summary>
    private static HashSet<(Module, int)> SetterCalls() =>
    [
        .. GameAssemblies
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .SelectMany(ReferencedTypes.MembersIn)
            .OfType<MethodInfo>()
            .Where(method => method.IsSpecialName && method.Name.StartsWith("set_", StringComparison.Ordinal))
            .Select(method => Key(method.GetBaseDefinition())),
    ];

    private static (Module, int) Key(MethodInfo method) => (method.Module, method.MetadataToken);
}
