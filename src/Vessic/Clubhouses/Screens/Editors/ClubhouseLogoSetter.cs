using GameUI;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Ui;
using UserData;

namespace Network;

/// <summary>
/// A grid of the logos the player owns, seen through a window and stepped through with four arrows that wrap at every edge.
/// The grid slides so that the chosen logo sits at the window's focus, large and opaque; the others stay small and fade.
/// </summary>
public class ClubhouseLogoSetter : Component, IInjectOnLoad
{
    private const float ChosenScale = 1.5f;
    private const float OtherAlpha = 0.5f;
    private const float MoveSeconds = 0.25f;

    /// <summary>
    /// The rows of the grid, each holding images; the first image of the first row is copied for more logos. Its pivot is its
    /// top left corner, and its anchor the focus point.
    /// </summary>
    public UiRect Rows = null!;

    private readonly List<string> clubhouseLogos = [];
    private readonly List<Image> images = [];
    private int curLogoIndex;
    private bool valuesOverridden;
    private bool initialized;
    private Vec2[][]? positions;

    [InjectedProperty]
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

    /// <summary>The grid's place that brings the chosen logo to the focus point.</summary>
    public Vec2 FocusedPosition => images.Count == 0 ? Rows.AnchoredPosition : GridOffset(images[curLogoIndex]);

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
        BuildImages();
        InitializeLogoView(animated: false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Initialize();
    }

    private void BuildImages()
    {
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

    /// <summary>Slides the grid to the chosen logo, enlarging it and fading the others, or sets all of that at once.</summary>
    private void InitializeLogoView(bool animated)
    {
        if (images.Count == 0)
        {
            return;
        }

        Rows.SceneObject.GetActionRunner().RemoveAllActions();
        var target = FocusedPosition;
        if (!animated)
        {
            Rows.AnchoredPosition = target;
        }

        var actions = new List<IAction> { Rows.MoveTo(MoveSeconds, target) };
        for (var index = 0; index < images.Count; index++)
        {
            if (ImageAction(images[index], index == curLogoIndex, animated) is { } action)
            {
                actions.Add(action);
            }
        }

        if (animated)
        {
            Rows.SceneObject.AddAction(new CompositeAction(actions).EaseOut());
        }
    }

    /// <summary>The chosen logo grows and turns opaque; another shrinks back only when enlarged, and fades only when opaque.</summary>
    private static IAction? ImageAction(Image image, bool chosen, bool animated)
    {
        var scale = chosen || image.Transform.LocalScale.X > 1 ? Vec3.One * (chosen ? ChosenScale : 1) : (Vec3?)null;
        var opacity = Fadable.TintOf(image);
        var alpha = chosen || opacity.Opacity >= 1 ? (chosen ? 1 : OtherAlpha) : (float?)null;
        if (!animated)
        {
            image.Transform.LocalScale = scale ?? image.Transform.LocalScale;
            opacity.Opacity = alpha ?? opacity.Opacity;
            return null;
        }

        IAction? grow = scale is { } size ? image.Transform.ScaleTo(MoveSeconds, size) : null;
        IAction? fade = alpha is { } end ? image.SceneObject.FadeTo(MoveSeconds, end) : null;
        return grow is null ? fade : grow.And(fade);
    }

    private Vec2 GridOffset(Image image)
    {
        positions ??= Positions();
        var row = Math.Clamp(image.Transform.Parent!.SiblingIndex, 0, positions.Length - 1);
        var column = Math.Clamp(image.Transform.SiblingIndex, 0, positions[row].Length - 1);
        return positions[row][column];
    }

    /// <summary>
    /// For each image, the grid's offset that brings its centre to the focus point: across, the columns before it and their
    /// gaps plus half its width; down, the rows above it and their gaps plus half its row's height.
    /// </summary>
    private Vec2[][] Positions()
    {
        Layout.Rebuild(Rows);
        var rows = Rows.Children.OfType<UiRect>().ToList();
        var rowGap = Rows.Require<ColumnLayout>().Spacing;
        var result = new Vec2[rows.Count][];
        var above = 0f;
        for (var r = 0; r < rows.Count; r++)
        {
            var height = rows[r].Height;
            result[r] = RowPositions(rows[r], r, above + (height / 2));
            above += height + rowGap;
        }

        return result;
    }

    private static Vec2[] RowPositions(UiRect row, int rowNumber, float y)
    {
        var cells = row.Children.OfType<UiRect>().ToList();
        if (cells.Count == 0)
        {
            return [new Vec2(0, y)];
        }

        var width = cells[Math.Min(rowNumber, cells.Count - 1)].Width;
        var gap = row.Require<RowLayout>().Spacing;
        return [.. Enumerable.Range(0, cells.Count).Select(c => new Vec2((-(c + 0.5f) * width) - (gap * c), y))];
    }
}
