/*
 * Looks up an animator when it is set up, and fires TriggerString on it at each trigger and each
 * call that toggles on. Nothing is fired on toggling off or during the frames between.
 */
using Ormel.Animation;

namespace GameEffects;

/// <summary>Fires a trigger of the first animator on or under the anchor.</summary>
public sealed class FxTriggerAnimator : FxPackage
{
    public string TriggerString = "Activate";

    private Animator? anim;

    public override void SetUp(SceneObject? newAnchor)
    {
        base.SetUp(newAnchor);
        // Without a live anchor, the animator found before is kept.
        if (newAnchor.Exists())
        {
            EngineLog.Info($"Setting up SFXTriggerAnimator. Anchor = {newAnchor}");
            // Found only here: an animator added later, or an anchor given only to Trigger, is not
            // looked at until the next SetUp.
            anim = newAnchor.GetInChildren<Animator>();
        }
    }

    public override void ForgetDestroyedAnchor()
    {
        base.ForgetDestroyedAnchor();
        anim = anim.OrNull();
    }

    public override void Trigger(SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        base.Trigger(newAnchor, amplitude, timeOffset);
        if (anim.Exists())
        {
            anim.SetTrigger(TriggerString);
            EngineLog.Info($"Triggering Animator on object {anim.SceneObject.Name}");
        }
    }

    public override void Toggle(bool toggleState, SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        base.Toggle(toggleState, newAnchor, amplitude, timeOffset);
        // Fires even if the package was already on, since the former state is not compared.
        if (toggleState && anim.Exists())
        {
            anim.SetTrigger(TriggerString);
        }
    }
}
