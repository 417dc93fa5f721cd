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

    /// <summary>How far into its fade each held icon is, in seconds; past <see cref="FadeSeconds"/> when it is not fading.</summary>
    private float[] heldFades = [];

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

    /// <summary>
    /// Shows the pack at this place from an icon and material that the caller holds loaded: at once, fading in as a loaded
    /// icon does, with no load, closure or action of its own. A place with no pack stays clear.
    /// </summary>
    public void ShowHeldCardPack(int index, CardPack? pack, Sprite? icon, Material? displayMaterial)
    {
        var image = packImages[index];
        image.Color = Color.White.WithAlpha(0);
        if (pack is null || icon is null)
        {
            return;
        }

        pack.ShowHeldIcon(image, icon, displayMaterial);
        if (heldFades.Length != packImages.Count)
        {
            heldFades = new float[packImages.Count];
            Array.Fill(heldFades, FadeSeconds);
        }

        heldFades[index] = 0;
    }

    public void PlayFadeAnimation()
    {
        if (!string.IsNullOrWhiteSpace(fadeAnimation))
        {
            animator.OrNull()?.Play(fadeAnimation);
        }
    }

    protected override void OnUpdate()
    {
        for (var index = 0; index < heldFades.Length; index++)
        {
            if (heldFades[index] < FadeSeconds)
            {
                heldFades[index] = Math.Min(heldFades[index] + Time.Delta, FadeSeconds);
                packImages[index].Color = Color.White.WithAlpha(heldFades[index] / FadeSeconds);
            }
        }
    }
}
