/*
 * Runs a social graph query as a coroutine: it waits until the gaming services report that they
 * are up, sends the query, and yields until the result callback has filled a local variable. The
 * answer then goes to the loaded callback with its error, if any, still inside, so a failed query
 * is passed on in the same way as a good one.
 */
using System.Collections;
using Platform.Social;
using Trellon.Saving;
using Trellon.Util;

namespace Network;

public partial class FacebookAvatarManager
{
    /// <summary>Runs one graph query for everyone who asks for it meanwhile, once the network's gaming services are up.</summary>
    public sealed class FacebookAPITaskPerformer : MultiCallbackTaskPerformer<string, SocialGraphResult>
    {
        private const float InitializationCheckSeconds = 1;

        protected override IEnumerator DoPerformTask(string task, ResultCallback loadedCallback)
        {
            if (IdentityProviderFacebook.GamingServiceInitialized)
            {
                EngineLog.Info("Immediately starting to execute FB API query " + task);
            }
            else
            {
                EngineLog.Info("Waiting for Gaming Service initialization before starting to execute FB API query " + task);
                while (!IdentityProviderFacebook.GamingServiceInitialized)
                {
                    yield return Wait.Seconds(InitializationCheckSeconds);
                }

                EngineLog.Info("Gaming Service Initialized. Continuing FB API query " + task);
            }

            SocialGraphResult? answer = null;
            SocialSdk.Graph(task, result => answer = result);
            // The callback sets the captured local, and this loop looks at it again on every
            // resume, so the result is handed on from the coroutine rather than from inside the
            // callback.
            while (answer is null)
            {
                yield return null;
            }

            EngineLog.Info(answer.Error is null
                ? "FB API query " + task + " finished successfully."
                : "FB API query " + task + " finished with error " + answer.Error);
            loadedCallback(answer);
        }
    }
}
