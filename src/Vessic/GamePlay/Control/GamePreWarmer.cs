using System.Reflection;
using System.Runtime.CompilerServices;
using Menu;
using Trellon.DependencyInjection;
using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace GamePlay;

/// <summary>Compiles the code of a shot ahead of the first one, and holds whatever content is loaded ahead of a hole or a game.</summary>
public sealed class GamePreWarmer : Component, IInjectOnLoad
{
    private const BindingFlags OwnMethods =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static bool preWarmOncePerLaunch;

    private readonly List<WarmLoader> resourcesOncePerGame = [];
    private readonly List<WarmLoader> resourcesOncePerHole = [];

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    /// <summary>
    /// Whether this game's first hole has loaded: the controls stay loaded through a game. Nothing is loaded ahead of a game or
    /// of a hole yet, as a hole's content is read with the hole itself: the code is the only thing warmed, and both lists of
    /// loaders stay empty.
    /// </summary>
    public bool PreWarmedThisGame { get; private set; }

    public static void PreWarmPhysics()
    {
        Type[] shotPath =
            [typeof(VodiSwingControl), typeof(BallSimulator), typeof(BallFlight), typeof(VodiBallInfo), typeof(ClubCache)];
        foreach (MethodInfo method in shotPath.SelectMany(type => type.GetMethods(OwnMethods)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters)
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    public void PreWarmOncePerGame(GameContext? context) => PreWarmedThisGame = true;

    public void ReleaseHoleResources() => ReleaseResources(resourcesOncePerHole);

    public void ReleaseAllResources()
    {
        ReleaseHoleResources();
        ReleaseResources(resourcesOncePerGame);
    }

    protected override void OnStart()
    {
        PreWarmOncePerLaunch();
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Medium);
        TransitionControl.Events.RegisterForEvent(
            TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload, DelegatePriority.Medium);
    }

    protected override void OnDestroy()
    {
        ReleaseAllResources();
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload);
    }

    private void OnHoleLoaded(GameContext? context) => PreWarmOncePerGame(context);

    private void OnHoleWillUnload() => ReleaseHoleResources();

    private static void PreWarmOncePerLaunch()
    {
        if (!preWarmOncePerLaunch)
        {
            preWarmOncePerLaunch = true;
            PreWarmPhysics();
        }
    }

    private static void ReleaseResources(List<WarmLoader> loaders)
    {
        loaders.ForEach(loader => loader.ReleaseAll());
        loaders.Clear();
    }

    /// <summary>Keeps assets loaded until it is told to let go.</summary>
    public sealed class WarmLoader
    {
        private readonly List<AssetHandle> loaded = [];

        public void Load<T>(AssetRef<T>? reference) where T : class
        {
            if (reference is { IsValid: true })
            {
                loaded.Add(reference.LoadAsync());
            }
        }

        public void ReleaseAll()
        {
            loaded.FindAll(handle => handle.IsValid).ForEach(handle => handle.Release());
            loaded.Clear();
        }
    }
}
