using Ormel.UI;
using Tutorials;
using Vessic.Scenes;
using Vessic.Tests.Interface;

namespace Vessic.Tests.Tutorials;

/// <summary>A lesson's spotlight round a screen element.</summary>
public sealed class TutorialSpotlightTests : InterfaceTest
{
    private const float Padding = 0.02f;

    /// <summary>
    /// The lit circle is the element's larger side and the padding, and never smaller than a fingertip, however often the one
    /// spotlight moves from element to element: grown from its own last width it would double at each step and shrink as the
    /// element grew.
    /// </summary>
    [Fact]
    public void The_lit_circle_is_the_element_and_its_padding_whichever_element_it_circled_before()
    {
        UiRect wide = null!;
        UiRect small = null!;
        UiRect canvas = null!;
        SceneLoader.Load(new SceneDefinition("Lesson", () => Kit.RootCanvas(0,
            Kit.Group().Named("Wide").Size(600, 200).At(0, 0).Into(out wide),
            Kit.Group().Named("Small").Size(80).At(0, 0).Into(out small)).Rect().Into(out canvas)));
        Host.Step();
        var spot = TutorialSpotlights.Spotlight.Instantiate(canvas);
        Host.Step();

        float padded = 600 + (Padding * TutorialCanvas.DesignHeight);
        foreach (var (element, side) in new[] { (wide, padded), (wide, padded), (small, 160f), (wide, padded) })
        {
            spot.InitToRect(element, Padding, "", includeButton: false, fullScreenButton: false, textOnTop: false);
            Assert.Equal(side, spot.ResizableRT.SizeDelta.X, 0.01f);
            Assert.Equal(side, spot.ResizableRT.SizeDelta.Y, 0.01f);
        }
    }
}
