using Ormel.Graphics;
using RedaRuzaRavi;

namespace Tournaments.View;

/// <summary>
/// Holds the icons of a board's prize packs, and the material each is drawn with, while the board is open. They are read once,
/// when the board fills, so that a row coming into view shows its prizes from them instead of loading them again.
/// </summary>
public sealed class TournamentPackIconKeeper
{
    private readonly Dictionary<CardPack, (AssetHandle<Sprite> Icon, AssetHandle<Material>? Material)> held = [];

    /// <summary>Starts reading the icons of every pack that some place wins, but for those held already.</summary>
    public void Expect(TournamentPrizeSelector prizes, int places)
    {
        for (var place = 1; place <= places; place++)
        {
            foreach (var pack in prizes.CardPacksAtPlace(place))
            {
                Hold(pack);
            }
        }
    }

    /// <summary>The pack's icon and material once both have been read.</summary>
    public bool TryGet(CardPack pack, out Sprite icon, out Material? material)
    {
        (icon, material) = (null!, null);
        if (!held.TryGetValue(pack, out var handles) || !handles.Icon.IsDone || handles.Material is { IsDone: false })
        {
            return false;
        }

        (icon, material) = (handles.Icon.Result!, handles.Material?.Result);
        return icon is not null;
    }

    public void ReleaseAll()
    {
        foreach (var (icon, material) in held.Values)
        {
            icon.Release();
            material?.Release();
        }

        held.Clear();
    }

    private void Hold(CardPack pack)
    {
        if (!held.ContainsKey(pack) && pack._glowySpriteRef.IsValid)
        {
            held[pack] = (pack._glowySpriteRef.LoadAsync(), pack._displayMaterialRef.IsValid ? pack._displayMaterialRef.LoadAsync() : null);
        }
    }
}
