namespace Menu;

/// <summary>
/// A scrolling list of player rows under one container, whose first children are the row templates: the one for other
/// players, then the one for the player when the list shows them too. A population keeps the templates and remakes the rest.
/// </summary>
public class PlayerList<TButton, TPlayer> : Component, IInjectOnLoad
    where TButton : PlayerButton<TPlayer>
    where TPlayer : class, IPlayer
{
    public ScrollView? ContainingScrollRect;
    public TButton FirstMemberButton = null!;
    public TButton? LocalMemberButton;

    private Action<TButton>? clicked;

    public IInstantiator DI { get; set; } = null!;

    protected Transform Container => FirstMemberButton.Transform.Parent!;

    public void MemberClicked(TButton row) => clicked?.Invoke(row);

    public void ClearButtons()
    {
        for (var index = Container.ChildCount - 1; index >= 2; index--)
        {
            Container.Children[index].SceneObject.Destroy();
        }
    }

    /// <summary>Keeps the click handler and removes the rows of the last population; false when the list is gone.</summary>
    protected bool BeforePopulate(Action<TButton>? onClick, bool containsSelf)
    {
        if (!this.Exists())
        {
            return false;
        }

        clicked = onClick;
        var keep = containsSelf ? 2 : 1;
        for (var index = Container.ChildCount - 1; index >= keep; index--)
        {
            Container.Children[index].SceneObject.Destroy();
        }

        return true;
    }

    /// <summary>The row of one player, made from the template that fits them, or none without one.</summary>
    protected TButton? PopulatePlayer(TPlayer player, int score)
    {
        var template = player.IsLocalPlayer ? LocalMemberButton : FirstMemberButton;
        if (template is null)
        {
            return null;
        }

        var row = template.SceneObject.Clone(Container).Require<TButton>();
        row.SceneObject.Name = (player.IsLocalPlayer ? "Local " : "") + "Member Row";
        row.Setup(player, VideDizora.Instance.RankData.RankAtPointTotal(score), null);
        row.SceneObject.SetActive(true);
        if (row.SceneObject.Get<Button>() is { } button)
        {
            button.Clicked += () => MemberClicked(row);
        }

        return row;
    }

    protected override void OnStart()
    {
        base.OnStart();
        FirstMemberButton.SceneObject.SetActive(false);
        LocalMemberButton?.SceneObject.SetActive(false);
    }
}
