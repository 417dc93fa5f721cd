using Trellon.Messages;

namespace Trellon.Pelmar;

/// <summary>Makes the message shown while a rewarded video loads, and takes it down when the video opens.</summary>
public interface IWaitMessageHandler
{
    IQueueableMessage CreateWaitMessage();

    void HideWaitMessageWithExtremePrejudice(IQueueableMessage message);
}
