namespace Network;

/// <summary>
/// A grid of the logos the player owns, stepped through with four arrows that wrap at every edge. The chosen logo stands out
/// large; the others fade.
/// </summary>
public class ClubhouseLogoSetter : Component, IInjectOnLoad
{
    private const float ChosenScale = 1.3f;
    private const float OtherAlpha = 0.45f;
    private const float MoveSeconds = 0.25f;

    /// <summary>The rows of the grid, each holding images; the first image of the first row is copied for more logos.</summary>
    public UiRect Rows = null!;

    private readonly List<string> clubhouseLogos = [];
    private readonly List<Image> images = [];
    private int curLogoIndex;
    private bool valuesOverridden;
    private bool initialized;

    public VessicSaveManager SaveManager { get; set; } = null!;

    public string FinalLogo
    {
        get
        {
            Initialize();
            return clubhouseLogos.Count == 0 ? VideDizora.Instance.ClubhouseLogos.Unselected.ID : clubhouseLogos[curLogoIndex];
        }

        set
        {
            valuesOverridden = true;
            Initialize();
            curLogoIndex = Math.Max(clubhouseLogos.IndexOf(value), 0);
            InitializeLogoView(animated: false);
        }
    }

    private int RowCount => Math.Max(Rows.ChildCount, 1);

    private int ColumnCount => Math.Max(clubhouseLogos.Count / RowCount, 1);

    public void NavUp() => Move(0, -1);

    public void NavDown() => Move(0, 1);

    public void NavLeft() => Move(-1, 0);

    public void NavRight() => Move(1, 0);

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        clubhouseLogos.AddRange(OwnableImageGroup<Logo>.Owned(SaveManager.CurrentSaveGame).Select(logo => logo.ID));
        curLogoIndex = valuesOverridden || clubhouseLogos.Count == 0 ? 0 : Rng.Range(0, clubhouseLogos.Count);
        images.AddRange(Rows.Children.SelectMany(row => row.Children).Select(cell => cell.Require<Image>()));
        for (var index = images.Count; index < clubhouseLogos.Count && images.Count > 0; index++)
        {
            images.Add(images[0].SceneObject.Clone(images[0].Transform.Parent).Require<Image>());
        }

        foreach (var extra in images.Skip(clubhouseLogos.Count).ToList())
        {
            extra.SceneObject.Destroy();
            images.Remove(extra);
        }

        for (var index = 0; index < images.Count; index++)
        {
            VideDizora.Instance.ClubhouseLogos.LoadSprite(clubhouseLogos[index], images[index]);
        }

        InitializeLogoView(animated: false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Initialize();
    }

    /// <summary>Moves the choice by a column and a row step, wrapping around; the index always stays inside the grid.</summary>
    private void Move(int columnStep, int rowStep)
    {
        if (clubhouseLogos.Count == 0)
        {
            return;
        }

        var (rows, columns) = (Math.Max(clubhouseLogos.Count / ColumnCount, 1), ColumnCount);
        var (row, column) = (curLogoIndex / columns, curLogoIndex % columns);
        column = (column + columnStep + columns) % columns;
        row = (row + rowStep + rows) % rows;
        curLogoIndex = Math.Min((row * columns) + column, clubhouseLogos.Count - 1);
        InitializeLogoView(animated: true);
    }

    private void InitializeLogoView(bool animated)
    {
        for (var index = 0; index < images.Count; index++)
        {
            var chosen = index == curLogoIndex;
            var cell = images[index];
            cell.SceneObject.GetActionRunner().RemoveAllActions();
            var (scale, alpha) = (chosen ? ChosenScale : 1, chosen ? 1 : OtherAlpha);
            if (!animated)
            {
                cell.Transform.LocalScale = Vec3.One * scale;
                cell.Color = cell.Color.WithAlpha(alpha);
                continue;
            }

            cell.SceneObject.AddAction((cell.Transform.ScaleTo(MoveSeconds, Vec3.One * scale) & cell.SceneObject.FadeTo(MoveSeconds, alpha)).EaseOut());
        }
    }
}
