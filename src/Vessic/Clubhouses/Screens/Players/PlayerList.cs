using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu;

/// <summary>
/// A scrolling list of player rows under one container, whose first children are the row templates: the one for other
/// players, then the one for the player when the list shows them too. Each entry gets a box of a row's height, and its
/// row is made only when the box first comes into view, so that a long list costs no more than the rows on screen.
/// </summary>
public class PlayerList<TButton, TPlayer> : Component, IInjectOnLoad
    where TButton : PlayerButton<TPlayer>
    where TPlayer : class, IPlayer
{
    public ScrollView? ContainingScrollRect;
    public Template? ContentBoxPrefab;
    public TButton FirstMemberButton = null!;
    public TButton? LocalMemberButton;

    /// <summary>A box reveals its row once it rises above this rectangle; without one, every row is made at once.</summary>
    public UiRect? VisibilityThreshold;
    public Template? ButtonTransitionPrefab;
    public bool HandlesRectResizing;
    public float BaseHeight;
    public float HeightPerEntry;

    /// <summary>Where a list that grows with its entries stops growing and scrolls instead; 0 for no limit.</summary>
    public float MaxHeight;

    /// <summary>Shown in place of the rows while a populated list has none, so that an empty list says so.</summary>
    public SceneObject? EmptyNotice;

    private Action<TButton>? clicked;
    private float buttonHeight;
    private int entryCount;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    /// <summary>The height of a row, measured from the template once and kept.</summary>
    public float ButtonHeight
    {
        get
        {
            if (buttonHeight <= 0)
            {
                buttonHeight = (FirstMemberButton.Transform as UiRect)?.Height ?? 0;
            }

            return buttonHeight;
        }
    }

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

        entryCount = 0;
        EntriesChanged();
        clicked = onClick;
        var keep = containsSelf ? 2 : 1;
        for (var index = Container.ChildCount - 1; index >= keep; index--)
        {
            Container.Children[index].SceneObject.Destroy();
        }

        return true;
    }

    /// <summary>Adds an entry's box, which calls <paramref name="revealed"/> with its data and itself once it comes into view.</summary>
    protected void AddContentBox(IScrollRectContentData data, Action<IScrollRectContentData, UiRect> revealed)
    {
        entryCount++;
        EntriesChanged();
        var box = ContentBoxPrefab is null ? NewBox() : (UiRect)ContentBoxPrefab.InstantiateObject(Container).Transform;
        if (ContainingScrollRect is null || VisibilityThreshold is null)
        {
            box.Height = ButtonHeight;
            revealed(data, box);
            return;
        }

        box.SceneObject.Add<ScrollRectContentBox>().Setup(data, ButtonHeight, ContainingScrollRect, VisibilityThreshold, revealed);
    }

    /// <summary>Takes a row out with the box that held its place, and a list that fits its entries closes the gap.</summary>
    public void RemoveRow(TButton row) => TakeOut(row).Destroy();

    /// <summary>Hides a row with the box that held its place, closing the gap as <see cref="RemoveRow"/> does.</summary>
    public void HideRow(TButton row) => TakeOut(row).SetActive(false);

    private SceneObject TakeOut(TButton row)
    {
        entryCount = Maths.Max(0, entryCount - 1);
        EntriesChanged();
        return row.Transform.Parent is { } parent && parent != Container ? parent.SceneObject : row.SceneObject;
    }

    private void EntriesChanged()
    {
        FitEntries();
        EmptyNotice?.SetActive(entryCount == 0);
    }

    private void FitEntries()
    {
        if (HandlesRectResizing)
        {
            var height = BaseHeight + (entryCount * HeightPerEntry);
            OwnRect.Height = MaxHeight > 0 ? Maths.Min(height, MaxHeight) : height;
        }
    }

    /// <summary>The row of one player, made in its box from the template that fits them, or none without one.</summary>
    protected TButton? PopulatePlayer(TPlayer player, int score, UiRect box)
    {
        var template = player.IsLocalPlayer ? LocalMemberButton : FirstMemberButton;
        if (template is null || !box.SceneObject.Exists())
        {
            return null;
        }

        var row = template.SceneObject.Clone(box).Require<TButton>();
        FillBox(row);
        row.SceneObject.Name = (player.IsLocalPlayer ? "Local " : "") + "Member Row";
        row.Setup(player, VideDizora.Instance.RankData.RankAtPointTotal(score), null);
        row.SceneObject.SetActive(true);
        if (row.SceneObject.Get<Button>() is { } button)
        {
            button.Clicked += () => MemberClicked(row);
        }

        ButtonTransitionPrefab?.InstantiateObject(row.Transform);
        return row;
    }

    /// <summary>A row copied from a template in the list's column takes the whole of its box instead.</summary>
    protected static void FillBox(Component row)
    {
        if (row.Transform is UiRect rect)
        {
            rect.IgnoreLayout = true;
            rect.StretchToParent(default);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        FirstMemberButton.SceneObject.SetActive(false);
        LocalMemberButton?.SceneObject.SetActive(false);
    }

    private UiRect OwnRect => (UiRect)Transform;

    private UiRect NewBox()
    {
        var box = new UiRect();
        _ = new SceneObject("Content Box", box);
        box.SetParent(Container, keepWorldPose: false);
        return box;
    }
}
