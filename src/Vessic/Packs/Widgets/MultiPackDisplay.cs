using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Ui;

namespace Cards;

/// <summary>A row of pack icons, such as a prize.</summary>
public class MultiPackDisplay : Component
{
    private const float FadeSeconds = 0.25f;

    public List<Image> packImages = [];
    public Animator? animator;
    public string fadeAnimation = "";

    public static void SetCardPack(Image image, CardPack? pack, Material? material)
    {
        image.Color = Color.White.WithAlpha(0);
        pack?.AssignSpriteIcon(image, onComplete: () =>
        {
            image.Material = material ?? image.Material;
            image.AddAction(new FadeAction(image, FadeSeconds, 0, 1));
        });
    }

    /// <summary>Places beyond the packs stay clear.</summary>
    public void SetCardPacks(IReadOnlyList<CardPack>? packs, Material? material = null)
    {
        for (var index = 0; index < packImages.Count; index++)
        {
            SetCardPack(packImages[index], packs is not null && index < packs.Count ? packs[index] : null, material);
        }
    }

    public void PlayFadeAnimation()
    {
        if (!string.IsNullOrWhiteSpace(fadeAnimation))
        {
            animator.OrNull()?.Play(fadeAnimation);
        }
    }
}
