using GameEffects;
using GamePlay;
using GameUtil;
using Ormel.Graphics;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>The player, a recorded opponent, and the ball that each of them has.</summary>
public static class GolferTemplates
{
    /// <summary>Nearly twice a real ball's, so that it can be followed. It is part of every recorded stroke.</summary>
    public const float BallRadius = 0.04f;

    public static readonly Template<VodiPlayer> Player = new("Player", player =>
    {
        var golfer = new SceneObject();
        player.soundPlayer = golfer.AddGolferSounds();
        return golfer.With(player.ballHandler = Ball(Color.White));
    });

    public static readonly Template<VersusOpponent> Opponent = new("Opponent", opponent =>
        new SceneObject().With(opponent.BallHandler = Ball(Color.Hex("#FFE27A"))));

    private static BallHandler Ball(Color color)
    {
        var paint = new Material("ball") { Color = color };
        paint.SetFloat(ShaderIds.Glossiness, 0.5f);
        paint.SetFloat(ShaderIds.Metallic, 0f);
        paint.SetFloat(ShaderIds.BumpScale, 0.11f);
        paint.SetFloat(ShaderIds.DetailSize, 0.95f);
        var mesh = new SceneObject("Ball Mesh");
        mesh.Transform.LocalScale = Vec3.One * (2f * BallRadius);

        SceneObject ball = new SceneObject("Ball").With(mesh);
        VodiBody body = ball.Add(new VodiBody { BallMesh = mesh.Transform, Sounds = ball.AddBallSounds() });
        var shadow = new Material("ball_shadow") { Blend = BlendMode.Alpha, DepthBias = 2f };
        mesh.Add(new BallRenderer { Mesh = Primitives.Sphere, Material = paint, ShadowMaterial = shadow, Body = body });
        return ball.Add(new BallHandler
        {
            vodiBallInfo = new VodiBallInfo { Diameter = 4.27f, Weight = 45.9f, VisualRadius = BallRadius },
            vodiBody = body,
            BallColor = color,
            BallMaterial = paint,
            StartingRotationOffset = new Vec3(-20f, 0f, 0f),

            // A putt's last slow foot would otherwise take a third of its time.
            PuttingSpeedCurve = Curve.Polyline((0f, 1f), (0.4f, 1.1f), (1f, 1.5f)),
            // Only a putt that barely reaches the cup counts as trickling in. Higher, the putting lesson accepted a band of
            // roll a few pixels of pull wide, which a hand on a mouse cannot hold.
            MaxTenseVelocity = 0.3f,
        });
    }
}
