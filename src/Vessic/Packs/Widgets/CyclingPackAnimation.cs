using Ormel.UI;
using RedaRuzaRavi;

namespace Cards;

/// <summary>Shows packs in turn: its animation brings the front image in over the back one, and then asks for the next.</summary>
public class CyclingPackAnimation : Component
{
    public Image BackgroundPackImage = null!;
    public Image ForegroundPackImage = null!;
    public List<CardPack> PacksToCycle = [];

    private int idx;

    public void IncrementToNextPack()
    {
        idx++;
        ShowPacks();
    }

    protected override void OnStart() => ShowPacks();

    private void ShowPacks()
    {
        Show(BackgroundPackImage, idx);
        Show(ForegroundPackImage, idx + 1);
    }

    private void Show(Image image, int index)
    {
        if (PacksToCycle.Count > 0)
        {
            image.Sprite = PacksToCycle[index % PacksToCycle.Count]._glowySpriteRef.Load();
            image.Material = null;
        }
    }
}
