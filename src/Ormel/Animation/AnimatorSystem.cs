namespace Ormel.Animation;

/// <summary>Advances every enabled animator, after the updates and before the late updates.</summary>
internal static class AnimatorSystem
{
    private static readonly List<Animator> Animators = [];

    static AnimatorSystem() => Engine.On(FramePhase.Animation, Run);

    public static void Add(Animator animator)
    {
        if (!animator.IsScheduled)
        {
            animator.IsScheduled = true;
            Animators.Add(animator);
        }
    }

    private static void Run()
    {
        var kept = 0;
        for (var i = 0; i < Animators.Count; i++)
        {
            var animator = Animators[i];
            animator.IsScheduled = animator.IsLive;
            if (animator.IsScheduled)
            {
                Animators[kept++] = animator;
                Tick(animator);
            }
        }

        Animators.RemoveRange(kept, Animators.Count - kept);
    }

    private static void Tick(Animator animator)
    {
        try
        {
            animator.Tick();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, $"Animator on '{animator.SceneObject.Path}'");
        }
    }
}
