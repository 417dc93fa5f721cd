/*
 * Keeps one run-wide sprite set of emoji and attaches it to labels. HookQel makes the set
 * reachable from a label, and UnhookQel undoes that. Process draws a text's missing emoji on this
 * computer, while ProcessAsync downloads them; both add tiles through PushSprite. Missing consults
 * the shared set, so an emoji added for one text is there for the next.
 */
using System.Collections;
using Ormel.Graphics;
using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Packs the emoji that texts need into shared sheets, each once a run.</summary>
public static class Qel_EmojiAsset
{
    public const int EmojiSize = 64;
    public const int SheetTiles = 8;
    public const int SheetSize = EmojiSize * SheetTiles;

    private static TextSprites rootEmojiAsset = new();
    private static Texture? currentSheet;
    private static int currentEmojiIndex;

    /// <summary>
    /// The tile index needs no reset, because PushSprite sets it to zero whenever there is no
    /// sheet.
    /// </summary>
    static Qel_EmojiAsset() => Engine.Resetting += () => (rootEmojiAsset, currentSheet) = (new TextSprites(), null);

    /// <summary>Whether the last download added any emoji.</summary>
    public static bool DidProcessAsync { get; private set; }

    public static void HookQel(Label text)
    {
        text.Sprites ??= rootEmojiAsset;
        // Keeps the shared set from becoming its own fallback, and from being listed twice when a
        // label is hooked again.
        if (text.Sprites != rootEmojiAsset && !text.Sprites.Fallbacks.Contains(rootEmojiAsset))
        {
            text.Sprites.Fallbacks.Add(rootEmojiAsset);
        }
    }

    public static void UnhookQel(Label text)
    {
        text.Sprites?.Fallbacks.Remove(rootEmojiAsset);
        text.Sprites = text.Sprites == rootEmojiAsset ? null : text.Sprites;
    }

    /// <summary>Draws every emoji of a text that is still missing, and tells whether any was added.</summary>
    public static bool Process(string? text, bool useDefaultEmojisIfAvailable)
    {
        bool added = false;
        foreach (int codePoint in Missing(text, useDefaultEmojisIfAvailable))
        {
            var emoji = new EmojiTexture(char.ConvertFromUtf32(codePoint), EmojiSize);
            // The text is empty after drawing if this computer lacks the emoji. It is then left
            // out and stays missing, so ProcessAsync can still fetch it.
            if (emoji.Text.Length > 0)
            {
                PushSprite(emoji);
                added = true;
            }
        }

        return added;
    }

    /// <summary>As <see cref="Process"/>, with pictures from the emoji service.</summary>
    public static IEnumerator ProcessAsync(string? text, bool useDefaultEmojisIfAvailable)
    {
        DidProcessAsync = false;
        List<int> missing = Missing(text, useDefaultEmojisIfAvailable);
        if (missing.Count > 0)
        {
            yield return GithubHelper.Initialize();
        }

        // The filter has to run after Initialize, as IsValid refuses everything until the list is
        // loaded.
        foreach (int codePoint in missing.Where(GithubHelper.IsValid))
        {
            var emoji = new EmojiTexture(null, EmojiSize);
            yield return emoji.SetGithubEmoji(codePoint, (needToCopyTexture, success) =>
            {
                DidProcessAsync |= success;
                // False when another request has already taken the same picture, which keeps the
                // emoji from using a second tile. DidProcessAsync still counts it as a success.
                if (needToCopyTexture)
                {
                    PushSprite(emoji);
                }
            });
        }
    }

    // What the game's own font has, such as the digit of a keycap, stays a letter.
    private static List<int> Missing(string? text, bool useDefault) =>
    [
        .. EmojiTexture.Pattern.Matches(text ?? "").Select(match => EmojiTexture.CodePointOf(match.Value)).Distinct()
            .Where(codePoint => !Font.Body.Face().HasCharacter(codePoint) && rootEmojiAsset.FindCharacter(codePoint) is null)
            .Where(codePoint => !useDefault || TextSprites.Default.FindCharacter(codePoint) is null),
    ];

    private static void PushSprite(EmojiTexture emoji)
    {
        // A sheet holds 8 × 8 = 64 tiles, so the 65th emoji opens a new one. Sprites made earlier
        // keep referring to the old sheet.
        if (currentSheet is null || currentEmojiIndex == SheetTiles * SheetTiles)
        {
            currentSheet = new Texture(SheetSize, SheetSize);
            currentEmojiIndex = 0;
        }

        (int row, int column) = Math.DivRem(currentEmojiIndex++, SheetTiles);
        // Rows run from the highest y downwards: index 9 is row 1, column 1, which puts the tile
        // at x 64 and y 512 - 128 = 384.
        var tile = new PixelRect(column * EmojiSize, SheetSize - (row + 1) * EmojiSize, EmojiSize, EmojiSize);
        Texture source = emoji;
        // Downloaded pictures may have another size, so the source is sampled down or up to
        // exactly the pixels of one tile.
        Texture fitted = Texture.Generate(
            EmojiSize, EmojiSize, (u, v) => source.GetPixel((int)(u * source.Width), (int)(v * source.Height)));
        currentSheet.Write(tile, fitted.Pixels);
        // The key comes from the emoji's text, which drawing or SetupTexture must have set before
        // this call.
        rootEmojiAsset.AddCharacter(emoji.Unicode, new Sprite(currentSheet, new Rect(tile.X, tile.Y, EmojiSize, EmojiSize)));
    }
}
