/*
 * Builds the carousel's slot template: the builder fills the controller it is handed, nests a
 * tilting group inside an expandable one, and returns a centred hit area that holds them both.
 */
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The templates that a carousel makes as it turns.</summary>
public static class CarouselParts
{
    public static readonly Template<CarouselElementController> Slot = new("Carousel Slot", slot =>
    {
        slot.EaseInTime = 0.4f;
        slot.EaseInCurve = new Curve(new Keyframe(0, 0, 3, 3), new Keyframe(1, 1));
        slot.RotatingChild = Group().Stretch().Attach(new AutoTilt { MoveTilt = 0.006f, TiltCap = 9, ForgetFirstFrame = true });
        return Hit(slot.FullExpandChild = Group(slot.RotatingChild).Stretch()).At(Anchor.Center);
    });
}
