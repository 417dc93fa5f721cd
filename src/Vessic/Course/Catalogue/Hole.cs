using Menu;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>The catalogue's entry for one hole of a course.</summary>
public class Hole : DataAsset
{
    public int Par = 2;

    /// <summary>Raised whenever the layout changes, so that games recorded on the old one are not replayed on it.</summary>
    public int Version;
    public string SceneName = "";

    /// <summary>Obsolete; never read.</summary>
    public string AssetBundleOverride = "";
    public MapInfo HorizontalMap = new();
    public MapInfo VerticalMap = new();
    public Vec3 TeeWorldPosition;
    public Vec3 FlagWorldPosition;

    /// <summary>Counted from 0.</summary>
    public int HoleIndex;
    public Course Course = null!;

    /// <summary>The matchmaking rank that the hole is aimed at, from 1 to 18.</summary>
    public int TargetRank = 1;

    /// <summary>Difficulty pulled from analytics of real versus games.</summary>
    public float Difficulty = 0.5f;
    public int PlayerLevelUnlock = 1;
    public int FirstTimerDifficulty;
    public bool AvailableForDuels = true;

    public enum MapType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public string Address => SceneName + SceneTarget.SceneAddressExtension;
    public string DisplayName => $"{Course?.DisplayName} {HoleIndex + 1}";

    public override string ToString() => $"{SceneName}({DisplayName})";

    /// <summary>In the picture's units, from its centre.</summary>
    public Vec3 WorldToMapPoint(Vec3 worldPoint, MapType mapType)
    {
        MapInfo map = MapOf(mapType);
        Vec3 point = map.WorldToMapMatrix.MultiplyPoint(worldPoint);
        return new Vec3(point.X * map.ImageSize.X / 2f, point.Y * map.ImageSize.Y / 2f, point.Z);
    }

    public void LoadMapImage(MapType mapType, Image image) => AddressableLoaderHelper.LoadSprite(MapOf(mapType).ImageRef, image);

    /// <summary>Fits the map, its outline and its shadow into the parent's size delta.</summary>
    public void SetMapImage(
        Image location, Image outline, UiRect parent, MapType mapType, Image? shadow = null, Vec2 shadowOffset = default,
        Sprite? mapSprite = null)
    {
        if (mapSprite != null)
        {
            outline.Sprite = location.Sprite = mapSprite;
        }
        else
        {
            LoadMapImage(mapType, outline);
            LoadMapImage(mapType, location);
        }

        Vec2 size = MapOf(mapType).ImageSize;
        location.UiRect.SizeDelta = size;
        location.UiRect.LocalScale = Vec3.One * Maths.Min(parent.SizeDelta.X / size.X, parent.SizeDelta.Y / size.Y);
        CopyPlacement(location.UiRect, outline.UiRect);
        if (shadow != null)
        {
            LoadMapImage(mapType, shadow);
            CopyPlacement(location.UiRect, shadow.UiRect);
            shadow.UiRect.AnchoredPosition += shadowOffset;
        }
    }

    private static void CopyPlacement(UiRect from, UiRect to)
    {
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition;
        to.SizeDelta = from.SizeDelta;
        to.LocalScale = from.LocalScale;
    }

    private MapInfo MapOf(MapType mapType) => mapType == MapType.Horizontal ? HorizontalMap : VerticalMap;

    /// <summary>An overhead picture of the hole.</summary>
    public sealed class MapInfo
    {
        public AssetRef<Sprite> ImageRef = AssetRef<Sprite>.None;
        public Vec2 ImageSize;

        /// <summary>From world metres to -1 to 1 across the picture.</summary>
        public Mat4 WorldToMapMatrix = Mat4.Identity;
    }
}
