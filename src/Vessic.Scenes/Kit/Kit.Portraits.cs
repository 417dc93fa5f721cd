/*
 * Builds the layered node tree of a portrait and stores the layers that code must reach in an
 * AvatarImage, which is added to the root and returned. The medal discs, ribbons, rank and second
 * picture start inactive, so a new portrait shows its plain ring.
 */
using Menu;
using Ormel.UI;

namespace Vessic.Scenes;

public static partial class Kit
{
    /// <summary>A ringed portrait into which code loads a player's avatar. The best players get a medal's ring and their place.</summary>
    public static AvatarImage Portrait(float size, Color? ring = null)
    {
        var view = new AvatarImage();
        BoxStyle silver = Theme.Role(Palette.Common);
        float face = size * 0.96f;
        // Order decides what covers what: the medal discs lie over the plain ring but under the
        // face. At size 100 a disc is 106 across and the face 96, which leaves 5 units of medal
        // around it.
        return Group(
            Avatar(size).Bordered(ring ?? Palette.White, size / 20).At(Anchor.Center).Into(out view.BackgroundNormal),
            Group(view.BackgroundCustom = Picture(size, size)).Stretch().Clipped(Corners.Round),
            Disc(Theme.Gold, size * 1.06f).At(Anchor.Center).Inactive().Into(out view.BackgroundGold),
            Disc(silver, size * 1.06f).At(Anchor.Center).Inactive().Into(out view.BackgroundSilver),
            view.Avatar = Picture(face, face).At(Anchor.Center),
            view.FacebookAvatarContainer = Group(view.FacebookAvatar = Element("Profile Picture", new RawImage()).Stretch())
                .Stretch(size / 20).Clipped(Corners.Round).Inactive(),
            Group(
                Shape(Theme.Gold).Rounded(Corners.Round).Inactive().Into(out view.RibbonGold),
                Shape(silver).Rounded(Corners.Round).Inactive().Into(out view.RibbonSilver),
                view.Rank = Label(Theme.Tag with { Color = Palette.Night, Shadow = null }).Align(Anchor.Center).Inactive())
                .At(Anchor.Bottom, 0, -6).Size(Math.Max(32, size * 0.5f), 17))
            .Size(size).Named("Portrait").SceneObject.Add(view);
    }
}
