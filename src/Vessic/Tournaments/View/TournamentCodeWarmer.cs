using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tournaments.View;

/// <summary>
/// Compiles the code that a tournament's screen runs the first time it shows (its faces and entrances, the board's rows, the
/// names, avatars and ranks in them) on another thread while the menu loads, so that the first board does not stall its frames
/// while that code is compiled.
/// </summary>
public static class TournamentCodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Type[] Collaborators =
    [
        typeof(AvatarImage), typeof(NameReplacer), typeof(NameGenerator), typeof(NaughtyNames), typeof(ProfanityFilter),
        typeof(BrainCloudLeaderboard), typeof(MultiPackDisplay), typeof(TimedEntranceTransition), typeof(OverlayController),
        typeof(HomeScreenTileOverlay), typeof(OverlayBackground), typeof(ScrollView), typeof(ParticleSystem), typeof(FlashInTransitionController),
    ];

    private static bool started;

    /// <summary>Starts once a launch; the game goes on at once.</summary>
    public static void CompileAhead()
    {
        if (started)
        {
            return;
        }

        started = true;
        Task.Run(Compile).FireAndForget();
    }

    private static void Compile()
    {
        var own = typeof(TournamentOverlay).Assembly.GetTypes().Where(type => type.Namespace?.StartsWith(nameof(Tournaments), StringComparison.Ordinal) == true);
        foreach (var type in own.Concat(Collaborators.SelectMany(WithNested)).Distinct())
        {
            Prepare(type);
        }
    }

    private static IEnumerable<Type> WithNested(Type type) => [type, .. type.GetNestedTypes(Declared).SelectMany(WithNested)];

    private static void Prepare(Type type)
    {
        if (type.IsInterface || type.ContainsGenericParameters)
        {
            return;
        }

        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
            {
                PrepareOne(method);
            }
        }
    }

    private static void PrepareOne(MethodInfo method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (NotSupportedException)
        {
            // Some methods (such as those that the runtime supplies itself) cannot be compiled ahead; they are compiled on first call.
        }
    }
}
