using Audio;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Tournaments.View;

/// <summary>
/// Every place that wins a prize, in a scrolling list. Cheap placeholders are made a few a frame, and beside them the full rows
/// that the view will need; only the rows near the middle of the view become full rows, and the player's own place has its own
/// look and is scrolled into view.
/// </summary>
public class TournamentPlaceList : UiComponent, IInjectOnLoad
{
    public const int WindowSize = 8;
    public const int SimultaneousActiveRows = 10;

    /// <summary>At most this many rows become full rows in one frame, so that a fast scroll spreads their cost.</summary>
    public const int FullRowsPerFrame = 1;

    public Template<TournamentPlaceRowView> FirstRow = null!;
    public Template<TournamentPlaceRowView> LocalPlayerRow = null!;
    public Template EmptyRow = null!;
    public UiRect ContentTransform = null!;
    public ColumnLayout? ContentVLG;
    public UiRect PlaceListRT = null!;
    public ScrollView? Scroll;
    public CanvasGroup CanvasGroup = null!;
    public Curve AlphaCurve = Curve.Linear(0, 0, 0.35f, 1);
    public AudioClipName Boop = AudioClipName.MenuCardSlot;
    public float RowHeight = 84;

    private readonly List<TournamentLeaderboardRow> rows = [];
    private readonly Stack<TournamentPlaceRowView> spareRows = [];
    private readonly TournamentHeldPictures held = new(new TournamentAvatarKeeper(), new TournamentPackIconKeeper());
    private TournamentPlaceRowView? spareLocalRow;
    private int madeRows;
    private int fullRowFrame = -1;
    private int fullRowsInFrame;
    private int totalPlaces;
    private float heightPerLine;
    private bool emptyEntriesComplete;
    private bool _populatePending;
    private bool _populatingComplete;
    private List<TournamentEntry> _entries = [];
    private TournamentViewModel? tournamentViewModel;
    private TournamentPlacePrizes? prizes;
    private TournamentPlaceTexts? texts;
    private Image? faceShape;
    private int _emptyRowInstantiationRate = 1;
    private float alphaTimer;
    private bool isFadingIn;
    private bool isFadingOut;
    private float fadeRate = 1;
    private AudioFile? boopFile;
    private int windowLow;
    private int windowHigh = -1;

    public delegate void RowInstantiationDelegate();

    public event RowInstantiationDelegate? OnRowInstantiationComplete;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    public int LocalPlace => tournamentViewModel?.TournamentLeaderboardViewModel.LocalPlace ?? -1;

    public float ListHeight => PlaceListRT.Rect.Height;

    public bool IsComplete => emptyEntriesComplete;

    public int FullRowCount => rows.Count(row => row.IsActive);

    public void InitializeRows(TournamentViewModel tournament)
    {
        tournamentViewModel = tournament;
        totalPlaces = tournament.TournamentConfig.PrizeTiers.Count > 0 ? tournament.TournamentConfig.PrizeTiers[^1].MaxPlace : 0;
    }

    public void Populate(TournamentViewModel tournament)
    {
        tournamentViewModel = tournament;
        _entries = [.. tournament.TournamentLeaderboardViewModel.Entries];
        held.Faces.Expect(_entries, VideDizora.Instance.PlayerAvatars);
        held.PackIcons.Expect(tournament.TournamentLeaderboardViewModel.PrizeSelector, totalPlaces);
        Fade(true);
        if (emptyEntriesComplete)
        {
            Fill();
        }
        else
        {
            _populatePending = true;
        }
    }

    public void Fade(bool fadeIn) => (isFadingIn, isFadingOut) = (fadeIn, !fadeIn);

    public void SetFadeRate(float rate) => fadeRate = rate;

    public void SetEmptyRowInstantiationRate(int rate) => _emptyRowInstantiationRate = Math.Max(1, rate);

    /// <summary>Turns the rows near the middle of the view into full rows, and those beyond back into placeholders.</summary>
    public void ShowNearestRows()
    {
        if (!_populatingComplete || totalPlaces == 0 || heightPerLine <= 0)
        {
            return;
        }

        var middle = (int)Math.Round((ContentTransform.AnchoredPosition.Y + (ListHeight / 2)) / heightPerLine, MidpointRounding.ToEven);
        middle = Math.Clamp(middle, 0, totalPlaces - 1);
        var (low, high) = WindowAround(middle);
        for (var index = 0; index < rows.Count; index++)
        {
            if (index < low || index > high)
            {
                BecomePlaceholder(index);
            }
        }

        (windowLow, windowHigh) = (low, Math.Min(high, rows.Count - 1));
        FillWindow();
    }

    /// <summary>
    /// The places around the middle that are full rows. While the player's own place is among them, the window reaches one place
    /// further, so that every ordinary row made ahead is shown, and drawn, once the board fills, and none is drawn for the first
    /// time while the list scrolls.
    /// </summary>
    private (int Low, int High) WindowAround(int middle)
    {
        var (low, high) = (middle - (SimultaneousActiveRows / 2), middle + (SimultaneousActiveRows / 2));
        var local = LocalPlace - 1;
        if (local >= low && local <= high)
        {
            (low, high) = high + 1 < totalPlaces ? (low, high + 1) : (low - 1, high);
        }

        return (Math.Max(0, low), Math.Min(totalPlaces - 1, high));
    }

    protected override void OnStart()
    {
        boopFile = MainMenuSoundPlayer.Instance?.Effects.FindFirst(Boop);
        Scroll?.ValueChanged += OnScrolled;
    }

    protected override void OnDestroy()
    {
        Scroll?.ValueChanged -= OnScrolled;
        held.Faces.ReleaseAll();
        held.PackIcons.ReleaseAll();
    }

    protected override void OnUpdate()
    {
        UpdateFade();
        MakePlaceholders();
        MakeRowAhead();
        held.Faces.LoadNext();
        ReadyNextFace();
        FillWindow();
    }

    /// <summary>
    /// The rows of the window that are still placeholders become full rows, the nearest to the middle first. Whether called from
    /// the frame's update or from a scroll, no more than <see cref="FullRowsPerFrame"/> are made in one frame.
    /// </summary>
    private void FillWindow()
    {
        if (fullRowFrame != Time.Frame)
        {
            (fullRowFrame, fullRowsInFrame) = (Time.Frame, 0);
        }

        var middle = (windowLow + windowHigh) / 2;
        for (var step = 0; fullRowsInFrame < FullRowsPerFrame && step <= windowHigh - windowLow + 1; step++)
        {
            var index = middle + ((step % 2 == 0 ? 1 : -1) * ((step + 1) / 2));
            if (index >= windowLow && index <= windowHigh && !rows[index].IsActive && BecomeFullRow(index))
            {
                fullRowsInFrame++;
            }
        }
    }

    /// <summary>
    /// While the placeholders are laid, once those of a first view are down, one full row a frame is made and put aside, the
    /// player's own first, so that the rows of the first view are at hand when the board fills. The window holds one more
    /// place than <see cref="SimultaneousActiveRows"/>, and all of them are ordinary rows once the player's own has scrolled
    /// away, so that many ordinary rows are made: a scroll then only ever reuses them.
    /// </summary>
    private void MakeRowAhead()
    {
        if (emptyEntriesComplete || rows.Count <= SimultaneousActiveRows || madeRows > SimultaneousActiveRows + 1)
        {
            return;
        }

        var isLocal = madeRows == 0;
        var row = DI.Instantiate(isLocal ? LocalPlayerRow : FirstRow, Transform);
        row.SceneObject.SetActive(false);
        if (isLocal)
        {
            spareLocalRow = row;
        }
        else
        {
            spareRows.Push(row);
            faceShape ??= row.PlayerAvatarImage.Avatar;
        }

        madeRows++;
    }

    private void OnScrolled(Vec2 position) => ShowNearestRows();

    /// <summary>Faces are drawn at the size of the first ordinary row's, which every row shares.</summary>
    private void ReadyNextFace()
    {
        if (faceShape.Exists())
        {
            held.Faces.ReadyNext(faceShape);
        }
    }

    private void UpdateFade()
    {
        var rate = isFadingIn ? fadeRate : isFadingOut ? -fadeRate : 0;
        var end = AlphaCurve.EndTime;
        alphaTimer = Math.Clamp(alphaTimer + (Time.Delta * rate), 0, end);
        isFadingIn &= alphaTimer < end;
        isFadingOut &= alphaTimer > 0;
        CanvasGroup.Alpha = AlphaCurve.Evaluate(alphaTimer);
        CanvasGroup.BlocksRaycasts = CanvasGroup.Interactable = CanvasGroup.Alpha > 0.5f;
    }

    private void MakePlaceholders()
    {
        if (emptyEntriesComplete || totalPlaces == 0)
        {
            return;
        }

        for (var made = 0; made < _emptyRowInstantiationRate && rows.Count < totalPlaces; made++)
        {
            rows.Add(new TournamentLeaderboardRow(MakePlaceholder(), rows.Count + 1));
        }

        if (rows.Count >= totalPlaces)
        {
            emptyEntriesComplete = true;
            OnRowInstantiationComplete?.Invoke();
            if (_populatePending)
            {
                Fill();
            }
        }
    }

    /// <summary>A place's placeholder, with room for the full row that is laid inside it while the place is near.</summary>
    private SceneObject MakePlaceholder()
    {
        var placeholder = EmptyRow.InstantiateObject(ContentTransform);
        placeholder.Transform.ReserveChildren(placeholder.Transform.ChildCount + 1);
        return placeholder;
    }

    private void Fill()
    {
        if (!SceneObject.Exists() || _populatingComplete || tournamentViewModel is null)
        {
            return;
        }

        (_populatingComplete, _populatePending) = (true, false);
        prizes = new TournamentPlacePrizes(tournamentViewModel.TournamentLeaderboardViewModel.PrizeSelector, totalPlaces);
        held.PackIcons.Expect(tournamentViewModel.TournamentLeaderboardViewModel.PrizeSelector, totalPlaces);
        texts = new TournamentPlaceTexts(_entries, totalPlaces, tournamentViewModel.ScoreMetricType, NameReplacer);
        MakeRoomInSpareRows(texts);
        heightPerLine = RowHeight + (ContentVLG?.Spacing ?? 0);
        Layout.Rebuild(ContentTransform);
        if (LocalPlace > WindowSize / 2)
        {
            ContentTransform.AnchoredPosition += new Vec2(0, heightPerLine * (LocalPlace - (WindowSize / 2)));
        }

        ShowNearestRows();
    }

    /// <summary>The rows made ahead make room for the board's longest texts, so that a scroll shows any place in them without growing.</summary>
    private void MakeRoomInSpareRows(TournamentPlaceTexts placeTexts)
    {
        foreach (var row in spareRows)
        {
            if (row.Exists())
            {
                row.MakeRoomFor(placeTexts);
            }
        }

        if (spareLocalRow.Exists())
        {
            spareLocalRow.MakeRoomFor(placeTexts);
        }
    }

    /// <summary>The full row goes; its placeholder, which holds the place all along, shows its own look again.</summary>
    private void BecomePlaceholder(int index)
    {
        var row = rows[index];
        if (row.View is not { } view)
        {
            return;
        }

        view.SceneObject.SetActive(false);
        if (row.IsLocalPlayer)
        {
            spareLocalRow = view;
        }
        else
        {
            spareRows.Push(view);
        }

        row.Look?.Enabled = true;
        (row.View, row.IsLocalPlayer) = (null, false);
    }

    /// <summary>
    /// A full row is laid over its placeholder, inside it, so that the list keeps the same children and need not be laid out again
    /// as rows come and go.
    /// </summary>
    private bool BecomeFullRow(int index)
    {
        var row = rows[index];
        if (!_populatingComplete || row.IsActive || prizes is null || texts is null)
        {
            return false;
        }

        var isLocalPlayer = LocalPlace == index + 1;
        var holder = row.Placeholder.Transform;
        var view = isLocalPlayer ? TakeLocalRow(holder) : TakeSpareRow(holder);
        view.UiRect.StretchToParent();
        AudioManager.PlaySound(boopFile);
        view.Initialize(index + 1, index < _entries.Count ? _entries[index] : null, texts, prizes, held);
        row.Look?.Enabled = false;
        (row.View, row.IsLocalPlayer) = (view, isLocalPlayer);
        return true;
    }

    /// <summary>An ordinary row that scrolled out of the window is kept hidden and shown again for the next place that comes near.</summary>
    private TournamentPlaceRowView TakeSpareRow(Transform holder)
    {
        while (spareRows.TryPop(out var spare))
        {
            if (spare.Exists())
            {
                return Show(spare, holder);
            }
        }

        return DI.Instantiate(FirstRow, holder);
    }

    /// <summary>The player's own row is kept too while it is out of view.</summary>
    private TournamentPlaceRowView TakeLocalRow(Transform holder)
    {
        var kept = spareLocalRow;
        spareLocalRow = null;
        return kept.Exists() ? Show(kept, holder) : DI.Instantiate(LocalPlayerRow, holder);
    }

    private static TournamentPlaceRowView Show(TournamentPlaceRowView row, Transform holder)
    {
        row.Transform.SetParent(holder, keepWorldPose: false);
        row.SceneObject.SetActive(true);
        return row;
    }

    /// <summary>One place of the list: its placeholder, and the full row laid over it while it is near.</summary>
    public sealed class TournamentLeaderboardRow(SceneObject placeholder, int place)
    {
        public bool IsActive => View is not null;

        /// <summary>The full row over the placeholder, while the place is near the middle of the view.</summary>
        public TournamentPlaceRowView? View { get; set; }

        public bool IsLocalPlayer { get; set; }

        public SceneObject Placeholder { get; } = placeholder;

        /// <summary>The placeholder's own look, hidden while a full row covers it.</summary>
        public Graphic? Look { get; } = placeholder.Get<Graphic>();

        public int Place { get; } = place;
    }
}
