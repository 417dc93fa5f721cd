using System.Reflection;
using System.Runtime.CompilerServices;
using Cards;
using GameEffects;
using Menu;
using Network;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;

namespace Tournaments.View;

/// <summary>
/// Readies, while the menu loads, what a tournament's screen needs the first time it shows, so that the first board does not
/// stall its frames: the word lists that the board's names are checked against are read, and the code of its faces, entrances
/// and rows (with the names, avatars and ranks in them) is made ready on another thread, compiled where the ahead-of-time image
/// has none of it.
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

    /// <summary>Not a name of the house's field or of any word list, so that checking it reads every list.</summary>
    private const string SampleName = "Orla Quennick";

    private static bool started;

    /// <summary>Once a launch. The names are checked here and now; the code is readied beside the game.</summary>
    public static void Prepare(INameReplacer names)
    {
        if (started)
        {
            return;
        }

        started = true;
        names.CheckNameReplacement(SampleName, out _);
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
