/*
 * Checks the shader global that tells the grass where a ball is. Three balls stand at different
 * distances, and the tests hide and show them between frames drawn on a device that does nothing.
 * After each frame the global must describe the nearest ball still active. The rendering device
 * and the grass state are static, so they are set up and cleared around the test.
 */
using GameEffects;
using Ormel.Graphics;
using VodiPhysics;

namespace Vessic.Tests;

/// <summary>The long grass gives way to the ball nearest the camera, and stands again once no ball is drawn.</summary>
public sealed class GrassSightTests : IDisposable
{
    private const float Radius = 0.04f;
    private static readonly ShaderId FocusId = "_GrassFocus";

    private readonly HeadlessHost host = new();
    private readonly NothingDrawn device = new();

    public GrassSightTests()
    {
        Rendering.Device = device;
        new SceneObject("Camera").Add<Camera>();
    }

    public void Dispose()
    {
        // These outlive the test instance, so a later test would otherwise inherit this device and
        // the last focus.
        Rendering.Device = null;
        GrassSight.Clear();
        host.Dispose();
    }

    [Fact]
    public void The_grass_gives_way_to_the_nearest_ball_drawn_and_stands_once_none_is()
    {
        SceneObject far = Ball(new Vec3(1f, 0f, 9f));
        SceneObject near = Ball(new Vec3(-1f, 0f, 4f));
        SceneObject nearer = Ball(new Vec3(0f, 0f, 2f));
        nearer.SetActive(false);

        Rendering.DrawFrame();
        // The vector holds x, the height of the ball's underside, z and the radius: a centre at
        // height 0 with radius 0.04 gives -0.04. The ball at depth 2 is nearer but hidden, so the
        // one at 4 wins.
        Assert.Equal(new Vec4(-1f, -Radius, 4f, Radius), Shader.Globals.GetVector(FocusId));

        host.Step();
        nearer.SetActive(true);
        Rendering.DrawFrame();
        Assert.Equal(new Vec4(0f, -Radius, 2f, Radius), Shader.Globals.GetVector(FocusId));

        host.Step();
        nearer.SetActive(false);
        near.SetActive(false);
        Rendering.DrawFrame();
        Assert.Equal(new Vec4(1f, -Radius, 9f, Radius), Shader.Globals.GetVector(FocusId));

        far.SetActive(false);
        // No frame is drawn after the last ball is hidden, so hiding it must clear the focus by
        // itself.
        Assert.Equal(Vec4.Zero, Shader.Globals.GetVector(FocusId));
    }

    private static SceneObject Ball(Vec3 centre)
    {
        var ball = new SceneObject("Ball");
        ball.Transform.Position = centre;
        VodiBody body = ball.Add(new VodiBody { BallMesh = ball.Transform });
        body.SetBallSize(Radius);
        ball.Add(new BallRenderer { Mesh = Primitives.Sphere, Material = new Material("ball"), ShadowMaterial = new Material("shadow"), Body = body });
        return ball;
    }

    /// <summary>
    /// Lets DrawFrame run its course without a graphics card; the draw, copy and read calls leave
    /// their targets untouched.
    /// </summary>
    private sealed class NothingDrawn : IGraphicsDevice
    {
        public string Name => "Nothing";

        public bool IsSoftware => true;

        public bool DepthFromZero => true;

        public void Draw(in RenderPass pass)
        {
        }

        public void Copy(RenderTexture? source, RenderTexture? target)
        {
        }

        public void ReadPixels(RenderTexture? source, PixelRect area, Span<byte> rgba)
        {
        }
    }
}
