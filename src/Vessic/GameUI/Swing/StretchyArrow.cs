using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;

namespace GameUI;

/// <summary>One chevron of a <see cref="StretchyBand"/>.</summary>
public sealed class StretchyArrow : Component
{
    public const string State = "StretchyBandArrow";

    public Animator Animator = null!;
    public Image Image = null!;
    public Sprite LightPull = null!;
    public Sprite MediumPull = null!;
    public Sprite HeavyPull = null!;

    /// <summary>Where in its loop the chevron starts, from 0 to 1.</summary>
    public float Offset
    {
        get;
        set
        {
            if (!Maths.Approximately(field, value))
            {
                field = value;
                Animator.Play(State, value);
            }
        }
    }

    public float Speed
    {
        set => Animator.Speed = value;
    }

    public void SetArrowLevel(int level) => Image.Sprite = level switch
    {
        2 => HeavyPull,
        1 => MediumPull,
        _ => LightPull,
    };

    protected override void OnStart()
    {
        // The harder pulls' art is made now rather than in the middle of a swing.
        Image.Ready(MediumPull);
        Image.Ready(HeavyPull);
    }

    protected override void OnEnable() => Animator.Play(State, Offset);
}
