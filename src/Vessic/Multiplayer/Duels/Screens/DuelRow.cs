using System.Globalization;

namespace Menu;

/// <summary>
/// A friend or team-mate on a duel page: their duel record against the player, and, as the page needs, their place and last
/// activity, a challenge to play or delete, a sent badge with its waiting strip, or a result with its replay's actions.
/// </summary>
public class DuelRow : PlayerButton<IPlayer>
{
    /// <summary>A friend's row shows their social network picture, as the friend list does.</summary>
    public override bool IncludeFacebookAvatar => Player is IFriend;

    public Label Record = null!;
    public SceneObject? IncomingActions;
    public SceneObject? ResultActions;
    public SceneObject? ShareButton;
    public DuelStatusDisplay? Status;
    public DuelsStatusMessage? StatusMessage;
    public Button RowButton = null!;
    public Button? PlayButton;
    public Button? DeleteButton;
    public Button? WatchButton;
    public Button? ShareResultButton;
    public Button? RematchButton;
    public Button? DeleteResultButton;

    public event Action<DuelRow>? Clicked;

    public event Action<DuelRow>? PlayPressed;

    public event Action<DuelRow>? DeletePressed;

    public event Action<DuelRow>? WatchPressed;

    public event Action<DuelRow>? SharePressed;

    public event Action<DuelRow>? RematchPressed;

    public Duel? Duel { get; set; }

    public UiRect Rect => (UiRect)Transform;

    public void ShowRecord(int wins, int losses) =>
        Record.Text = string.Format(CultureInfo.InvariantCulture, "W {0}  ·  L {1}", wins, losses);

    /// <summary>Shows only the parts of the row that its page uses.</summary>
    public void ShowParts(bool incoming, bool status, bool results)
    {
        IncomingActions?.SetActive(incoming);
        Status?.SceneObject.SetActive(status);
        ResultActions?.SetActive(results);
        PlayerPlace?.Transform.Parent?.SceneObject.SetActive(!incoming && !status);
        if (StatusMessage.Exists())
        {
            StatusMessage!.SceneObject.SetActive(status && !results);
        }
    }

    /// <summary>Shows the player's place on their clubhouse's rank board; a row given no place shows none.</summary>
    public void ShowPlace(int? place)
    {
        PlayerPlace?.Transform.Parent?.SceneObject.SetActive(place is not null);
        PlayerPlace?.Text = place?.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    public void Click() => Clicked?.Invoke(this);

    /// <summary>Forgets the page's listeners of a row that is set up again.</summary>
    public void ClearListeners()
    {
        (Clicked, PlayPressed, DeletePressed) = (null, null, null);
        (WatchPressed, SharePressed, RematchPressed) = (null, null, null);
        Duel = null;
    }

    /// <summary>A copy made of a row keeps its own buttons, so each row listens to them itself.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        RowButton.Clicked += Click;
        PlayButton?.Clicked += Play;
        DeleteButton?.Clicked += Delete;
        WatchButton?.Clicked += Watch;
        ShareResultButton?.Clicked += Share;
        RematchButton?.Clicked += Rematch;
        DeleteResultButton?.Clicked += Delete;
    }

    public void Play() => PlayPressed?.Invoke(this);

    public void Delete() => DeletePressed?.Invoke(this);

    public void Watch() => WatchPressed?.Invoke(this);

    public void Share() => SharePressed?.Invoke(this);

    public void Rematch() => RematchPressed?.Invoke(this);
}
