using Cards;
using GameEffects;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using UserData;

namespace Menu.Store;

/// <summary>What the shop's close looks, the daily ones and the classic one, do alike to the picture they copied.</summary>
public static class StoreOverlayParts
{
    public static CardFaceConfiguration? CardFace(SceneObject? copy) => copy?.GetInChildren<CardFaceConfiguration>(includeInactive: true);

    /// <summary>The copied card shows its club again, with the shop's upgrade bar fading in and the copies on sale counting up.</summary>
    public static void SetUpCardForStore(CardFaceConfiguration face, ClubItem club, int count, Template? upgradeBar, SaveGame save)
    {
        // A copy of the slot's card keeps its look but not which club it shows, nor the bar it brought along.
        face.ApplyClubItem(club, save);
        if (upgradeBar is not null)
        {
            face.GetAllInChildren<CardUpgradeBar>(includeInactive: true).ForEach(bar => bar.SceneObject.Destroy());
            face.ReInitForStore(upgradeBar);
            face.CardUpgradeBar.HideBarInstant();
        }

        face.AnimateInQuantityWithCount(count, smallHover: true, playSound: true, instant: false);
        face.CardUpgradeBar.FadeInBar();
    }

    public static void FadeOutUpgradeBar(SceneObject? copy)
    {
        if (CardFace(copy)?.CardUpgradeBar is { } bar)
        {
            bar.SetAnimationSpeed(0.15f);
            bar.FadeOutBar();
        }
    }

    /// <summary>A card's close look sits a little higher in a slightly taller window.</summary>
    public static void FitBackgroundForCards(OverlayBackground? background, Vec2 offset, Vec2 scale)
    {
        if (background is null)
        {
            return;
        }

        background.SetSlicedNormalizedOffset(offset.X, offset.Y);
        background.SlicedWidthMultiplier *= scale.X;
        background.SlicedHeightMultiplier *= scale.Y;
    }

    /// <summary>A copy made while the slot's picture was still loading may have none: each picture is loaded here once.</summary>
    public static void LoadAvatarPictures(StoreZoomController? zoom, Avatar? avatar, ref bool imageLoaded, ref bool backgroundLoaded)
    {
        if (zoom is not { AvatarImage: { } image } || !zoom.Exists() || avatar is null)
        {
            return;
        }

        if (!imageLoaded)
        {
            imageLoaded = true;
            avatar.LoadSprite(image);
        }

        if (!backgroundLoaded && avatar.HasCustomBackground && zoom.AvatarBackgroundImage is { } background)
        {
            backgroundLoaded = true;
            avatar.LoadOverrideBackground(background, null);
        }
    }

    /// <summary>The shine's value at a time since opening: the intro's flash, then the idle shine as far as the picture has flown.</summary>
    public static float ShineAt(Curve intro, Curve idle, float time, float zoomProgress)
    {
        var introEnd = intro.EndTime;
        return time < introEnd ? intro.Evaluate(time) : idle.Evaluate(time - introEnd) * zoomProgress;
    }

    public static void Shine(StoreZoomController? zoom, float shine)
    {
        if (zoom?.AdditiveCover is { } cover)
        {
            cover.GetAllInChildren<Graphic>().ForEach(graphic => graphic.Color = new Color(shine, shine, shine, 0.5f));
        }
    }

    /// <summary>Gives every spark of the effects, switched on or not, the colours.</summary>
    public static void RecolourParticles(Gradient gradient, params FxPackageController?[] effects)
    {
        foreach (var particles in effects.OfType<FxPackageController>().SelectMany(effect => effect.GetAllInChildren<ParticleSystem>(includeInactive: true)))
        {
            particles.StartColor = gradient;
        }
    }

    /// <summary>Switches an effect off and removes it for good.</summary>
    public static void End(FxPackageController? effect)
    {
        effect?.ToggleAll(false);
        effect?.SceneObject.Destroy();
    }
}
