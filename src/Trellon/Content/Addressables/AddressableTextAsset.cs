/*
 * Load starts the request and its callback fills in the text, which stays null until then and
 * again after Unload.
 */
namespace Trellon.Util;

/// <summary>One text asset, loaded by address.</summary>
public sealed class AddressableTextAsset(string path)
{
    private TextAsset? textAsset;
    private AssetHandle<TextAsset>? handle;
    private bool isLoading;

    /// <summary>
    /// A load that ends without an asset leaves this false, so Load may be called again.
    /// </summary>
    public bool IsFinished => !isLoading && textAsset is not null;

    public string? Text => textAsset?.Text;

    public void Load(Action? onComplete)
    {
        if (isLoading || IsFinished)
        {
            throw new InvalidOperationException("Trying to load a AddressableTextAsset that has already been triggered to load!");
        }

        isLoading = true;
        var load = handle = Assets.LoadAsync<TextAsset>(path);
        load.WhenDone(() =>
        {
            isLoading = false;
            textAsset = load.Result;
            onComplete?.Invoke();
        });
    }

    public void Unload()
    {
        // Dropping the text makes IsFinished false, which lets a later Load pass its check.
        textAsset = null;
        handle?.Release();
    }
}
