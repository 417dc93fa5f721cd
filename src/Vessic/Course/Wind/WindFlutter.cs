using GamePlay;
using Ormel.Graphics;

namespace Courses;

/// <summary>Makes the flag flap and the grass wave as hard as the wind blows.</summary>
public sealed class WindFlutter : HoleListener
{
    private static readonly ShaderId FlutterId = "_Flutter";

    /// <summary>The wind, in metres a second, that holds the flag straight out.</summary>
    public float GaleSpeed = 8f;

    protected override void Listen() => OnStartingHole(Apply, DelegatePriority.Low);

    private void Apply()
    {
        float strength = Maths.Clamp01(Wind.Length / GaleSpeed);
        Shader.Globals.SetFloat(FlutterId, strength);
        Grass.Instance.OrNull()?.UpdateWind(WindControl.WindDirection, Maths.Lerp(1f, 5f, strength));
    }
}
