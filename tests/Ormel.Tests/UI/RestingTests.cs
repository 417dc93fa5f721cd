/*
 * Checks when an idle app stops drawing and animating and what wakes it. The constructor lets the
 * app rest, and the tests then either run the host past App.RestAfterSeconds and read
 * App.IsResting, or use Frame to make one change, step the host and learn whether a picture was
 * drawn.
 */
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.Tests.Graphics;
using Ormel.UI;

namespace Ormel.Tests.UI;

public sealed class RestingTests : UiFixture, IDisposable
{
    private readonly RecordingDevice device = new();

    public RestingTests()
    {
        App.CanRest = true;
        App.IdleFrameRate = 10;
    }

    /// <summary>
    /// The base class's Dispose is not virtual, so naming IDisposable again on this class makes a
    /// call through the interface arrive here. The device goes first, then the base disposes the
    /// host and asserts that it met no problems.
    /// </summary>
    void IDisposable.Dispose()
    {
        device.Dispose();
        Dispose();
    }

    [Fact]
    public void ARestingFrameIsDrawnOnlyWhenWhatItShowsHasChanged()
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        MeshRenderer cube = new SceneObject("Cube").Add(new MeshRenderer { Mesh = Primitives.Cube, Material = Materials.Lit(Color.White) });
        cube.Transform.Position = Vec3.Forward * 10f;
        Label label = Add(new Label { Text = "12:00" }, width: 100, height: 40);
        var picture = new Texture(4, 4);
        Add(new RawImage { Texture = picture }, width: 10, height: 10);

        Assert.Equal(
            [true, false, false],
            [Frame(), Frame(), Frame()]);
        // Setting the same text a second time draws nothing, as it is the shown result that counts
        // and not the assignment. The last frame has no change and is skipped too.
        Assert.Equal(
            [true, false, true, true, true, true, false],
            [
                Frame(() => label.Text = "11:59"),
                Frame(() => label.Text = "11:59"),
                Frame(() => cube.Material!.Color = Color.Red),
                Frame(() => picture.SetPixel(0, 0, Color.Blue)),
                Frame(() => camera.Transform.Position = Vec3.Up),
                Frame(() => cube.Enabled = false),
                Frame(),
            ]);
    }

    [Fact]
    public void ALoopHoldsStillAtRestAndAOneOffMotionWakesTheScreen()
    {
        Animator animator = new SceneObject("Clouds").Add<Animator>();
        float drift = 0;
        animator.State("Drift", 10).Loop().Track(v => drift = v, (0, 0), (10, 10, Ease.Linear));
        Host.Run(App.RestAfterSeconds + 1);
        Assert.True(App.IsResting);

        float held = drift;
        Host.Run(1);
        Assert.Equal(held, drift);

        // This state is not made to loop, so unlike the drift it has an end and must be played out
        // at full rate.
        animator.State("Pop", 0.5f).Track(v => drift = v, (0, 0), (0.5f, 1, Ease.Linear));
        animator.Play("Pop");
        Host.Step();
        Assert.False(App.IsResting);
    }

    [Fact]
    public void InputWakesAResting()
    {
        Host.Run(App.RestAfterSeconds + 1);
        Assert.True(App.IsResting);

        InputFeed.MovePointer(new Vec2(5, 5));
        Host.Step();

        Assert.False(App.IsResting);
    }

    private bool Frame(Action? change = null)
    {
        change?.Invoke();
        Host.Step();
        return Rendering.DrawFrameIfChanged();
    }
}
