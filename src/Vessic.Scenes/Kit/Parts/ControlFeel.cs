using Audio;
using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>Makes the control on the same object light up, sink when pressed, grey out when disabled, and click.</summary>
public sealed class ControlFeel : Component
{
    private const float Rate = 28;
    private const float SinkUnits = 7;

    /// <summary>Cools the drained face, which plain grey would make look muddy beside navy.</summary>
    private static readonly Color Slate = new(0.68f, 0.84f, 1);

    public Graphic Face = null!;

    /// <summary>Cleared for a control whose own code plays a sound.</summary>
    public bool Clicks = true;

    /// <summary>Cleared for a control that should look the same when it is not interactable.</summary>
    public bool GreysOut = true;

    private Selectable control = null!;
    private Look shown = Look.Normal;

    protected override void OnCreate() => this.GetOrAdd<CanvasGroup>();

    protected override void OnCloned(Component source, Cloner cloner) => shown = ((ControlFeel)source).shown;

    protected override void OnStart()
    {
        control = this.Require<Selectable>();
        control.Used += PlayClick;
        Show(Wanted());
    }

    protected override void OnLateUpdate()
    {
        Look wanted = Wanted();
        if (shown != wanted)
        {
            Show(shown.Towards(wanted, Math.Min(Time.RealDelta * Rate, 1)));
        }
    }

    private void PlayClick()
    {
        if (Clicks)
        {
            ButtonClickSound.PlayDefault(SceneObject);
        }
    }

    private Look Wanted() => control.State switch
    {
        SelectionState.Hovered => Look.Normal with { Light = 1.12f },
        SelectionState.Pressed => Look.Normal with { Light = 0.88f, Sink = 1 },
        SelectionState.Disabled when GreysOut => Look.Normal with { Light = 0.85f, Grey = 1 },
        _ => Look.Normal,
    };

    private void Show(Look look)
    {
        if (look.Grey != shown.Grey)
        {
            this.GetOrAdd<CanvasGroup>().Grey = look.Grey;
        }

        shown = look;
        Face.Tint = (Color.Lerp(Color.White, Slate, look.Grey) * look.Light).WithAlpha(1);
        Face.UiRect.DrawScale = 1 - look.Sink * SinkUnits / Math.Max(Face.UiRect.Width, 10 * SinkUnits);
    }

    private readonly record struct Look(float Light, float Sink, float Grey)
    {
        public static Look Normal => new(1, 0, 0);

        public Look Towards(Look other, float t) =>
            new(Step(Light, other.Light, t), Step(Sink, other.Sink, t), Step(Grey, other.Grey, t));

        private static float Step(float from, float to, float t) => Math.Abs(to - from) < 0.005f ? to : Maths.Lerp(from, to, t);
    }
}
