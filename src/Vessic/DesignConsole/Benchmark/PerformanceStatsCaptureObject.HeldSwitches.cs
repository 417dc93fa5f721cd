using GamePlay;

namespace DesignConsole;

public partial class PerformanceStatsCaptureObject
{
    /// <summary>
    /// The hole's two switches that a capture keeps on, with the values they had before it first turned them on, so that a
    /// capture that ends early leaves a hole that can be finished.
    /// </summary>
    private sealed class HeldSwitches
    {
        private VodiControlBehaviour? hole;
        private bool resetToTeeBefore;
        private IVodiPlayer? player;
        private bool notCompletingBefore;

        public void Hold(VodiControlBehaviour current)
        {
            if (current != hole)
            {
                hole = current;
                resetToTeeBefore = current.AlwaysResetToTee;
            }

            current.AlwaysResetToTee = true;
            if (current.CurrentGameContext?.GameManagement.VodiPlayer is not { } golfer)
            {
                return;
            }

            if (golfer != player)
            {
                player = golfer;
                notCompletingBefore = golfer.DoNotCompleteInHole;
            }

            golfer.DoNotCompleteInHole = true;
        }

        public void PutBack()
        {
            if (hole.Exists())
            {
                hole!.AlwaysResetToTee = resetToTeeBefore;
            }

            if (IsLive(player))
            {
                player!.DoNotCompleteInHole = notCompletingBefore;
            }

            hole = null;
            player = null;
        }

        private static bool IsLive(IVodiPlayer? golfer) => golfer is Component component ? component.Exists() : golfer is not null;
    }
}
