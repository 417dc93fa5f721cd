using Cards;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;

namespace Menu;

/// <summary>
/// Once the menu has fallen idle after it arrived, paints the art that screens opened from it would otherwise draw for the
/// first time in the frame that opens them: the cards of the Clubs page, the profile's avatars and the streaks behind the
/// overlays. The paintings run on the pool, one begun a frame, and take room in the atlas only when a screen first shows
/// them. Only a window paints ahead: without one, art is painted when its pixels are asked for.
/// </summary>
public sealed class MenuArtAhead
{
    private readonly Queue<Action<Canvas>> steps = [];

    // Art this menu readied that a screen may never show: let go of when the menu goes, as a hole needs the room more.
    private readonly List<Sprite> readied = [];
    private bool planned;

    public void Update(Template<AvatarCreationOverlayController>? profile)
    {
        if (!planned)
        {
            if (App.IsHeadless || App.PacedFrameRate >= App.TargetFrameRate)
            {
                return;
            }

            planned = true;
            Plan(profile);
        }

        if (steps.Count > 0 && OverlayCanvas() is { } canvas)
        {
            steps.Dequeue()(canvas);
        }
    }

    /// <summary>Lets go of the paintings that no screen showed while the menu was up.</summary>
    public void LetGo()
    {
        steps.Clear();
        foreach (Sprite sprite in readied)
        {
            sprite.Unready();
        }

        readied.Clear();
    }

    private static Canvas? OverlayCanvas() => OverlayManager.Instance.OrNull()?.OverlayFromMenuTransform?.GetInParent<Canvas>();

    private void Plan(Template<AvatarCreationOverlayController>? profile)
    {
        foreach (var card in InventoryPageController.Instance?.InventoryDisplayerController.CardSlots ?? [])
        {
            if (card.SceneObject.ActiveInHierarchy)
            {
                steps.Enqueue(_ => Canvas.ReadyArtIn((UiRect)card.Transform));
            }
        }

        if (PrefabAtlas.Instance.OrNull()?.GetFromName(OverlayController.BackgroundPrefabName) is Template<OverlayBackground> background)
        {
            foreach (Image streak in background.Prototype.StreakObject.GetAllInChildren<Image>(includeInactive: true))
            {
                steps.Enqueue(canvas => ReadyOwn(streak, canvas));
            }
        }

        if (profile?.Prototype.TemplateAvatarOption.Prototype.AvatarImage.Avatar is not { } face || VideDizora.Instance is not { } config)
        {
            return;
        }

        foreach (var avatar in config.Inventory.GetItems<Avatar>().Where(avatar => avatar.SpriteRef.IsValid))
        {
            steps.Enqueue(canvas => ReadyFace(face, avatar, canvas));
        }
    }

    private void ReadyOwn(Image image, Canvas canvas)
    {
        if (image.Sprite is { } sprite)
        {
            image.ReadyAsShownOn(canvas, sprite);
            readied.Add(sprite);
        }
    }

    /// <summary>The drawing is kept by its source once let go, so the profile later loads this same one.</summary>
    private void ReadyFace(Image face, Avatar avatar, Canvas canvas)
    {
        var handle = avatar.SpriteRef.LoadAsync();
        if (handle.WaitForResult() is { } sprite)
        {
            face.ReadyAsShownOn(canvas, sprite);
            readied.Add(sprite);
        }

        handle.Release();
    }
}
