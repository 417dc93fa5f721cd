namespace DesignConsole;

public partial class MatchmakingScreen
{
    /// <summary>One fake result's button: the par and the strokes it inserts a game with.</summary>
    public class InsertGameButton
    {
        private readonly int par;
        private readonly int strokeCount;
        private readonly Action<int, int> insertGameAction;

        public InsertGameButton(string title, int par, int strokeCount, Action<int, int> insertGameAction, Action<string, Action> createButton)
        {
            this.par = par;
            this.strokeCount = strokeCount;
            this.insertGameAction = insertGameAction;
            createButton(title, DoInsertGameAction);
        }

        public void DoInsertGameAction() => insertGameAction(par, strokeCount);
    }
}
