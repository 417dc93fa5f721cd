/*
 * Loads a pack's art into images and renderers, and can hold that art in memory. Icons come from
 * the glowy sprite with an optional display material, whose load is tied to a child object of the
 * image; flat pictures and renderers use a per-level material or the wrapper.
 * LoadAndReserveAllMaterials takes a handle on each valid reference and ReleaseAllMaterials gives
 * them back, independently of the loads made for display. ShowHeldIcon skips loading for callers
 * that already hold the art.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Config;
using Trellon.Saving;
using Trellon.Util;

namespace RedaRuzaRavi;

public partial class CardPack : IDisplayItem
{
    private const string MaterialHolderName = "MaterialRef";

    private static readonly ShaderId AnimationOffset = "_AnimationOffset";

    /// <summary>The wrapper, as a material whose main texture is its picture.</summary>
    public AssetRef<Material> _materialRef = AssetRef<Material>.None;

    /// <summary>An effect for flat pictures of the pack.</summary>
    public AssetRef<Material> _displayMaterialRef = AssetRef<Material>.None;
    public List<AssetRef<Material>> _materialPerLevelRefs = [];
    public AssetRef<Sprite> _glowySpriteRef = AssetRef<Sprite>.None;

    /// <summary>The light that it is opened in.</summary>
    public Color GlowColor = Color.White;

    /// <summary>
    /// Holds at most one handle for each pairing of asset type and address; ReleaseAllMaterials
    /// empties it.
    /// </summary>
    private readonly List<AssetHandle> loadedReferenceHandles = [];

    /// <param name="animationOffset">Puts the image out of step with others that show the same material.</param>
    public static void SetImageMaterial(Image image, float animationOffset, Material? material)
    {
        if (material is not null && !Maths.Approximately(animationOffset, 0))
        {
            // The offset is written to a copy, since setting it on the shared material would shift
            // every image that shows it. With an offset near 0 the shared material is used as it
            // is.
            material = material.Copy();
            material.SetFloat(AnimationOffset, animationOffset);
        }

        image.Material = material;
    }

    public SceneObject SetUpDisplay(UiRect displayRect, ISaveGameBase saveGame)
    {
        // Index -1 matches no entry of the per-level list, so the picture comes from the display
        // material or, failing that, the wrapper.
        LoadDisplayMaterial(displayRect.SceneObject.Add<RawImage>(), -1);
        return displayRect.SceneObject;
    }

    public void SetUpDisplay(UiRect displayRect, ISaveGameBase saveGame, Action<SceneObject>? callback)
    {
        var display = SetUpDisplay(displayRect, saveGame);
        callback?.Invoke(display);
    }

    public void SetUpDisplay(IInstantiator instantiator, UiRect displayRect, ISaveGameBase saveGame, Action<SceneObject>? callback) =>
        SetUpDisplay(displayRect, saveGame, callback);

    public void TearDownDisplay(SceneObject display) => display.Get<RawImage>()?.Destroy();

    public void LoadSpriteIcon(Image image) => AssignSpriteIcon(image);

    public void LoadSpriteIcon(Image image, Action? onComplete) => AssignSpriteIcon(image, onComplete: onComplete);

    /// <summary>Shows the icon, hidden until it has loaded. The completion runs once, after the material too.</summary>
    public void AssignSpriteIcon(Image? image, float animationOffset = 0, bool useLoadStateHandler = false, Action? onComplete = null)
    {
        // If the pack or the image no longer exists, nothing is loaded and the completion is not
        // called.
        if (!this.Exists() || !image.Exists())
        {
            return;
        }

        // Counts the loads to wait for. With a valid display material the sprite and the material
        // each finish one step, in either order, and the second brings 2 down to 0. Without one,
        // AssignIconMaterial never calls back, so the sprite's single step must be enough.
        var stepsLeft = _displayMaterialRef.IsValid ? 2 : 1;
        image.Tint = Color.Clear;
        AddressableLoaderHelper.LoadSprite(_glowySpriteRef, image, _ =>
        {
            image.Tint = Color.White;
            FinishStep();
        });
        AssignIconMaterial(image, animationOffset, FinishStep);

        void FinishStep()
        {
            if (--stepsLeft == 0)
            {
                onComplete?.Invoke();
            }
        }
    }

    /// <summary>
    /// Shows the icon at once from a sprite and material that the caller holds loaded, as <see cref="AssignSpriteIcon"/> leaves
    /// the image once its loads have come, and cancels any load still under way into the image.
    /// </summary>
    public void ShowHeldIcon(Image image, Sprite icon, Material? displayMaterial)
    {
        var holder = image.Transform.Find(MaterialHolderName);
        if (holder?.SceneObject.Get<BaseLoadMarker>() is not null)
        {
            // A material load still under way would overwrite the held material when it came in,
            // so it is cancelled first.
            AddressableLoaderHelper.AddressableLoadMarkerMaterial.CancelAsyncOperation(holder.SceneObject);
        }

        AddressableLoaderHelper.ShowHeldSprite(image, icon);
        image.Tint = Color.White;
        if (_displayMaterialRef.IsValid)
        {
            // Offset 0 means the caller's material is assigned itself, not a copy, so it must stay
            // loaded while the image shows it.
            SetImageMaterial(image, 0, displayMaterial);
            return;
        }

        // The children are counted before the holder is destroyed: an image that has a holder
        // drops the material that came through it, while an image without children keeps its own.
        image.Material = image.Transform.ChildCount > 0 ? null : image.Material;
        holder?.SceneObject.Destroy();
    }

    public void LoadDisplayMaterial(RawImage image, int levelIndex, Action? callback = null)
    {
        // A per-level material wins, then the display effect, then the wrapper. With two entries
        // in the list, index 1 gives the second, and index 2 gives the effect if it is valid or
        // else the wrapper.
        var perLevel = _materialPerLevelRefs.ElementAtOrDefault(levelIndex);
        var useEffect = perLevel is null && _displayMaterialRef.IsValid;
        AddressableLoaderHelper.LoadMaterial(useEffect ? _displayMaterialRef : perLevel ?? _materialRef, image, material =>
        {
            // The picture is the loaded material's main texture. The material itself is put on the
            // image only when it is the effect; otherwise the image's material is cleared. A load
            // that yields null leaves the image without a texture.
            image.Texture = material?.MainTexture;
            image.Material = useEffect ? material : null;
            callback?.Invoke();
        });
    }

    /// <summary>
    /// Unlike the overload for images, this never uses the display effect: a level without its own
    /// material gets the wrapper.
    /// </summary>
    public void LoadMaterial(Renderer renderer, int levelIndex) => AddressableLoaderHelper.LoadMaterial(
        _materialPerLevelRefs.ElementAtOrDefault(levelIndex) ?? _materialRef, renderer, material => renderer.Material = material);

    public void LoadAndReserveAllMaterials()
    {
        _materialPerLevelRefs.ForEach(AddReferenceHandle);
        AddReferenceHandle(_materialRef);
        AddReferenceHandle(_displayMaterialRef);
        AddReferenceHandle(_glowySpriteRef);
    }

    public void AddReferenceHandle<T>(AssetRef<T> reference)
        where T : class
    {
        // Skips invalid references and those already held, so levels that share a material take
        // one handle. Reservations are not counted: after two calls to LoadAndReserveAllMaterials,
        // a single release lets go of everything.
        if (reference.IsValid && !loadedReferenceHandles.Exists(handle => handle is AssetHandle<T> && handle.Address == reference.Address))
        {
            loadedReferenceHandles.Add(reference.LoadAsync());
        }
    }

    public void ReleaseAllMaterials()
    {
        loadedReferenceHandles.FindAll(handle => handle.IsValid).ForEach(handle => handle.Release());
        loadedReferenceHandles.Clear();
    }

    /// <summary>The material's load belongs to a child of the image, so that destroying the child releases it.</summary>
    private void AssignIconMaterial(Image image, float animationOffset, Action onLoaded)
    {
        var holder = image.Transform.Find(MaterialHolderName)?.SceneObject;
        if (!_displayMaterialRef.IsValid)
        {
            image.Material = image.Transform.ChildCount > 0 ? null : image.Material;
            holder?.Destroy();
            return;
        }

        // An existing holder is used again, so repeated calls leave one holder under the image
        // instead of adding a child each time.
        holder ??= new SceneObject(MaterialHolderName, new UiRect());
        holder.Transform.SetParent(image.Transform, keepWorldPose: false);
        AddressableLoaderHelper.LoadMaterial(_displayMaterialRef, holder.Get<MaterialHolder>() ?? holder.Add<MaterialHolder>(), material =>
        {
            SetImageMaterial(image, animationOffset, material);
            onLoaded();
        });
    }

    /// <summary>
    /// Has no behaviour; it gives the material's load a component on the child to belong to.
    /// </summary>
    private sealed class MaterialHolder : Component;
}
