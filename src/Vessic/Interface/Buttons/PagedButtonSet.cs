/*
 * Pages through a list whose items a subclass counts and draws. Navigate plays an animation out
 * and only notes the wanted page; GenerateNextPage, called when that animation ends, makes the
 * page current, clones a new holder from the template and plays the animation in. ShowPage fills
 * the holder's buttons and sets the arrows, and RefreshCurrentPage reuses it without a change of
 * holder. PageSize must be above zero.
 */
using Ormel.Animation;

namespace Menu;

/// <summary>
/// Shows a list of buttons a page at a time. The holder's animations out end by calling <see cref="GenerateNextPage"/>.
/// </summary>
public abstract class PagedButtonSet<TButton> : Component
    where TButton : Component
{
    public const string IdleString = "Tag Button Idle";
    public const string OutLeftString = "Tag Button Out Left";
    public const string OutRightString = "Tag Button Out Right";
    public const string InLeftString = "Tag Button In From Left";
    public const string InRightString = "Tag Button In From Right";

    public int PageSize = 6;
    public SceneObject ButtonHolder = null!;
    public Animator ButtonHolderAnimator = null!;
    public SceneObject ButtonHolderTemplate = null!;
    public SceneObject NavButtonLeft = null!;
    public SceneObject NavButtonRight = null!;

    private int nextPage;
    private string nextPageAnimation = IdleString;

    public int CurPage { get; protected set; }

    public abstract int ButtonCount { get; }

    public bool HasAPageLeft => CurPage > 0;

    public bool HasAPageRight => CurPage < LastPage;

    /// <summary>
    /// With a page size of 6, 12 items give page 1 as the last, 13 give page 2, and an empty list
    /// gives page 0.
    /// </summary>
    private int LastPage => Math.Max(ButtonCount - 1, 0) / PageSize;

    public void NavigateLeft() => Navigate(-1, OutRightString, InLeftString);

    public void NavigateRight() => Navigate(1, OutLeftString, InRightString);

    public virtual void GenerateNextPage()
    {
        // Navigate does not check the range, and the count may change during the animation, so the
        // limits are applied here.
        CurPage = Math.Clamp(nextPage, 0, LastPage);
        ButtonHolder = ButtonHolderTemplate.Clone(ButtonHolderTemplate.Transform.Parent);
        ButtonHolder.SetActive(true);
        ButtonHolderAnimator = ButtonHolder.Require<Animator>();
        ShowPage(nextPageAnimation);
    }

    public void RefreshCurrentPage()
    {
        CurPage = Math.Min(CurPage, LastPage);
        ShowPage(IdleString);
    }

    protected override void OnStart() => ShowPage(IdleString);

    protected abstract void SetButtonDetail(TButton button, int itemIndex);

    private void Navigate(int step, string outState, string inState)
    {
        ButtonHolderAnimator.Play(outState);
        // CurPage stays put until the animation out has ended, so a second tap before then aims at
        // the same page instead of skipping one.
        nextPage = CurPage + step;
        nextPageAnimation = inState;
    }

    private void ShowPage(string state)
    {
        ButtonHolderAnimator.Play(state);
        NavButtonLeft.SetActive(HasAPageLeft);
        NavButtonRight.SetActive(HasAPageRight);
        // Inactive buttons must be included, or those hidden on a short page would never come
        // back. On page 2 with a size of 6, place 3 shows item 15.
        foreach ((int place, TButton button) in ButtonHolder.GetAllInChildren<TButton>(includeInactive: true).Index())
        {
            int item = CurPage * PageSize + place;
            button.SceneObject.SetActive(item < ButtonCount);
            if (item < ButtonCount)
            {
                SetButtonDetail(button, item);
            }
        }
    }
}
