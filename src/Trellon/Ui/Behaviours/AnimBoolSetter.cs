using Ormel.Animation;

namespace Trellon.Ui;

/// <summary>Lets a toggle set a flag of the animator on this object.</summary>
public sealed class AnimBoolSetter : Component
{
    public string BoolName = "";

    public void Set(bool value) => this.Require<Animator>().SetBool(BoolName, value);
}
