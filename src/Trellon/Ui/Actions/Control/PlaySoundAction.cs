/*
 * Holds a looping sound source while time remains, or starts a single play when the duration is 0.
 * Update does the playing, and Finish destroys the looping source and sets the flag that keeps a
 * completed action silent. Rewind clears that flag, so a zero-length sound can play again.
 */
using Ormel.Audio;

namespace Trellon.Ui;

/// <summary>Loops a sound for its duration, or plays it once when the duration is 0.</summary>
public class PlaySoundAction(AudioClip? sound, Vec3 position, float duration = 0) : DurationAction(duration)
{
    private SceneObject? audioSource;
    private bool done;

    public override bool Update(float dt)
    {
        if (!base.Update(dt))
        {
            audioSource ??= Play(loop: true);
            return false;
        }

        if (!done && Duration == 0)
        {
            // A null sound makes Play return null, which also skips reading its length. The
            // one-shot holder is not kept in the field, so the Finish below does not cut it off.
            Play(loop: false)?.Destroy(sound!.Length);
        }

        Finish();
        return true;
    }

    public override void Finish()
    {
        base.Finish();
        done = true;
        audioSource.OrNull()?.Destroy();
        audioSource = null;
    }

    public override void Rewind()
    {
        base.Rewind();
        done = false;
    }

    private SceneObject? Play(bool loop)
    {
        if (sound is null)
        {
            return null;
        }

        var holder = new SceneObject(sound.Name);
        holder.Transform.Position = position;
        holder.Add(new AudioSource { Clip = sound, Loop = loop }).Play();
        return holder;
    }
}
