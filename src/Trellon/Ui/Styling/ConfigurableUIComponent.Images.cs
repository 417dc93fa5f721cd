/*
 * Puts a picture, or a template of interface elements, into an image and sizes the image to a
 * picture it is given. StyleImage applies colour and aspect, shows FallbackImage and has Loader
 * fetch the address. When the result arrives, SetupImage places a template directly or asks
 * ExtractSprite for a sprite, which SetupImageFromSprite then shows. Textures flagged destroyable
 * are handed on to DestroyableTexture.
 */
using System.Collections;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Config;
using Trellon.Util;

namespace Trellon.Util;

public sealed partial class ConfigurableUIComponent
{
    public static void SetupImageFromSprite(Image image, Sprite? sprite, bool destroyableTexture)
    {
        image.Sprite = sprite;
        // A null sprite clears the picture but leaves sizes and active state alone, so a missing
        // FallbackImage does not undo a deactivation.
        if (sprite is null)
        {
            return;
        }

        LayoutElement element = image.GetOrAdd<LayoutElement>();
        (element.MinWidth, element.MinHeight) = sprite.Size;
        image.SceneObject.SetActive(true);
        if (destroyableTexture)
        {
            image.GetOrAdd<DestroyableTexture>().Hold(sprite.Texture);
        }
    }

    /// <summary>Shows a loaded asset. A template of interface elements is put under the image, in place of a picture.</summary>
    public static void SetupImage(Image? image, EngineObject? loaded, bool destroyable, Vec4? border = null)
    {
        if (!image.Exists() || !loaded.Exists())
        {
            return;
        }

        // An object's own picture, or its copy, sizes the image afresh; the sizes set for the last picture must not stay.
        if (loaded is Template)
        {
            image.Get<LayoutElement>()?.DestroyNow();
        }

        if (loaded is Template { PrototypeObject.Transform: UiRect } template)
        {
            template.InstantiateObject(image.Transform);
            // The clear colour hides the image's own picture, leaving the template's elements to
            // be seen.
            image.Color = Color.Clear;
            image.SceneObject.SetActive(true);
        }
        else if (ExtractSprite(loaded, border) is { } sprite)
        {
            SetupImageFromSprite(image, sprite, destroyable);
        }
    }

    /// <summary>
    /// The border goes only to a sprite made here from a texture; a ready sprite keeps its own.
    /// Templates and materials recurse, and a scene node's icon wins over its renderer's material.
    /// </summary>
    public static Sprite? ExtractSprite(EngineObject? loaded, Vec4? border = null) => loaded switch
    {
        Sprite sprite => sprite,
        Texture texture => new Sprite(texture) { Border = border ?? Vec4.Zero },
        Material material => ExtractSprite(material.MainTexture, border),
        Template template => ExtractSprite(template.PrototypeObject, border),
        ISceneNode node => node.GetInChildren<ItemResources>(true)?.Icon
            ?? ExtractSprite(node.GetInChildren<Renderer>(true)?.Material, border),
        _ => null,
    };

    /// <summary>
    /// Without a border on the current sprite the style's border keys are ignored. With a border of
    /// 4 on each side, an ImageBorderLeft of 8 gives (8, 4, 4, 4).
    /// </summary>
    private static Vec4? BorderFor(IDictionary style, Sprite? sprite) => sprite is { HasBorder: true, Border: var now }
        ? new Vec4(
            GetFloat(style, "ImageBorderLeft", now.X),
            GetFloat(style, "ImageBorderBottom", now.Y),
            GetFloat(style, "ImageBorderRight", now.Z),
            GetFloat(style, "ImageBorderTop", now.W))
        : null;

    private void StyleImage(IDictionary style, Action<Image?>? callback)
    {
        Image? image = this.Get<Image>();
        image?.Color = GetColor(style, "ImageColor", image.Color);
        image?.PreserveAspect = GetBool(style, "PreserveAspect", image.PreserveAspect);
        if (image is null || GetString(style, "ImageURL", "ImageURLGenerator", null) is not { Length: > 0 } address)
        {
            callback?.Invoke(null);
            return;
        }

        // This must be read before FallbackImage replaces the sprite whose border supplies the
        // defaults.
        Vec4? border = BorderFor(style, image.Sprite);
        // Deactivation comes first, because setting a FallbackImage activates the object again.
        if (GetBool(style, "DeactivateImage", true))
        {
            SceneObject.SetActive(false);
        }

        SetupImageFromSprite(image, FallbackImage, false);
        ThreadingUtil.Instance.RunLater(Loader.PerformTask(address, loaded =>
        {
            SetupImage(image, loaded.Result, loaded.ThisDestroyableTexture, border);
            callback?.Invoke(image);
        }));
    }
}
