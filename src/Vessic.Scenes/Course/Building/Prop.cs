using Ormel.Physics;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>A tree, bush or stone standing on a hole.</summary>
/// <param name="Turn">Degrees about the vertical.</param>
/// <param name="Variety">From 0 to 1; picks its tint.</param>
public sealed record Prop(PropKind Kind, Vec3 Foot, float Scale, float Turn, float Variety)
{
    public PropForm Form => PropForm.Of(Kind);
    public Mat4 Matrix => Mat4.Trs(Foot, Quat.Euler(0f, Turn, 0f), Vec3.One * Scale);

    /// <summary>Its crown's balls in the world: the centre, and the radius in W.</summary>
    public IEnumerable<Vec4> Crown => Form.Crown.Select(ball => ((Vec4)Matrix.MultiplyPoint(ball.XYZ)).WithW(ball.W * Scale));

    public IEnumerable<Obstacle> Obstacles()
    {
        const float StoneEnergyLoss = 0.3f;
        if (Form.TrunkRadius > 0f)
        {
            var trunk = new CapsuleShape(Foot, Matrix.MultiplyPoint(Form.TrunkTop), Form.TrunkRadius * Scale);
            yield return Form.IsStone ? new Obstacle(trunk, StoneEnergyLoss) : new Obstacle(trunk, 0.6f, IsTree: true);
        }

        foreach (Vec4 ball in Crown)
        {
            yield return Obstacle.Leaves(new SphereShape(ball.XYZ, ball.W), Form.Crown.Length == 1 ? 0.55f : 0.42f);
        }
    }
}
