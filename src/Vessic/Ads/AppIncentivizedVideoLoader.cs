using Audio;
using Menu;
using Trellon.Messages;
using Trellon.Pelmar;

namespace Ads;

/// <summary>The game's part in rewarded videos: its sound is paused while one is on screen, and it has its own wait dialog.</summary>
public sealed class AppIncentivizedVideoLoader
{
    public AppIncentivizedVideoLoader(IVideoLoader videoLoader)
    {
        videoLoader.OnAdOpened += AudioManager.Pause;
        videoLoader.OnAdClosed += AudioManager.UnPause;
    }

    public void Initialize() => IncentivizedVideoLoader.WaitMessageFactory = new WaitMessageHandler();

    /// <summary>"Loading Video" in the game's wait dialog, which Escape closes, cancelling the showing.</summary>
    public sealed class WaitMessageHandler : IWaitMessageHandler
    {
        public IQueueableMessage CreateWaitMessage() => new AddressableDialogMessage(() => PrefabAtlas.Instance.WaitDialog, window =>
        {
            var dialog = window.Require<VessicDialog>();
            dialog.CanCloseWithEscape = true;
            dialog.OverlayController.CanDismissWithEscape = true;
            dialog.TitleText = "Loading Video";
            dialog.Message = "Please wait...";
        });

        public void HideWaitMessageWithExtremePrejudice(IQueueableMessage message)
        {
            if (message is PrefabDialogMessage prefab && prefab.GetDisplayingDialog() is { } dialog)
            {
                dialog.SceneObject.DestroyNow();
            }
        }
    }
}
