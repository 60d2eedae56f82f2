/*
 * Asks for a rating and sends the player on according to the number of stars. Start shows the
 * neutral state with the never and later buttons; OnStarClick then either opens the store and
 * closes, or switches to the message state with its input and send button. Opening the store,
 * sending a message and choosing never all store DontShowAgainIndex, while later and plain closing
 * leave the preference alone. The first two end through CloseBase, so OnClose is not raised for
 * them.
 */
using System.Numerics;
using Pellix.App.Analytics;
using Pellix.App.Localization;
using Pellix.Data.Preferences;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Platform.Links;
using Pellix.Ui.Kit;
using Pellix.Ui.Texts;

namespace Pellix.Ui.PopUps;

/// <summary>Five stars: a good rating goes to the store page, a bad one asks for a message.</summary>
[Inject]
public sealed partial class RateUsPopUp : PopUp
{
    public const string PeriodIndexKey = "RateUsPeriodIndex";
    public const int DontShowAgainIndex = 10;
    /// <summary>
    /// The Android market scheme, completed with PlayStoreAppId in OpenStore.
    /// </summary>
    public const string StoreLinkPrefix = "market://details?id=";

    /// <summary>
    /// Runs parallel to _starParticles: star position 1 is index 0 in both lists, so they must be
    /// filled together.
    /// </summary>
    private readonly List<ImageView> _stars = [];
    private readonly List<ParticleEffect> _starParticles = [];
    private TextView _descriptionText = null!;
    private Node _laterButton = null!;
    private Node _neverButton = null!;
    private Node _sendButton = null!;
    private Node _messageInput = null!;
    private IPreferences _preferences = null!;
    private IAnalyticsService _analyticsService = null!;
    private ILocalization _localization = null!;
    private Links _links = null!;
    private bool _stateShown;

    public string PlayStoreAppId { get; set; } = "app.quarvo.tessaroo";

    public string AppStoreAppId { get; set; } = "0000000000";

    /// <summary>
    /// The lowest rating that opens the store: with 4, ratings 4 and 5 go there and 1 to 3 ask for
    /// a message.
    /// </summary>
    public int NumberOfStarsToOpenStore { get; set; } = 4;

    public Action? OnGoodRate { get; set; }

    public Action<string, int>? OnBadRate { get; set; }

    public Action? OnClose { get; set; }

    public int FilledStars { get; private set; }

    /// <summary>
    /// Read from the input's own visibility, which SetState switches, so there is no second flag to
    /// keep in step.
    /// </summary>
    public bool IsBadState => _messageInput.ActiveSelf;

    /// <summary>How many stars, from the left, are sparkling.</summary>
    public int SparklingStars => _starParticles.TakeWhile(p => p.IsPlaying).Count();

    public static Node Build()
    {
        var popUp = new RateUsPopUp();
        var texts = new LocalizedTexts();
        var panel = new PopUpPanel(string.Empty, onClose: popUp.ClosePopUp);
        texts.Title(panel, "RateUsPopUp.Title");
        panel.Add(PopUpFrame.Line("Description", TextStyles.Body.At(22).In(Palette.Muted), 60, out popUp._descriptionText));
        var stars = new Row(72, 10);
        for (var i = 1; i <= 5; i++)
        {
            var image = new ImageView(Icons.StarEmpty);
            var sparkle = new ParticleEffect(ParticlePresets.Sparks(Palette.Gold, 10) with { PlayOnEnable = false });
            // The click handler needs its own copy. A for loop has one i for all rounds, and
            // handlers capturing it would all see 6 after the loop.
            var position = i;
            popUp._stars.Add(image);
            popUp._starParticles.Add(sparkle);
            stars.Add(new Node($"Star{i}")
            {
                new Widget().Sized(64, 64),
                image,
                new Button(() => popUp.OnStarClick(position)),
                new Node("Particles") { new Widget().At(new Vector2(0.5f), new Vector2(10, 10)), sparkle },
            });
        }

        panel.Add(stars);
        popUp._messageInput = Kit.Kit.TextField(string.Empty, 120).Sized(0, 64);
        texts.Placeholder(popUp._messageInput, "RateUsPopUp.Placeholder");
        panel.Add(popUp._messageInput);
        popUp._sendButton = texts.Label(Kit.Kit.GoButton(string.Empty, popUp.SendMessageClick), "RateUsPopUp.Send");
        popUp._laterButton = texts.Label(Kit.Kit.RaisedButton(string.Empty, popUp.LaterClick).Sized(150, 64), "RateUsPopUp.Later");
        popUp._neverButton = texts.Label(Kit.Kit.RaisedButton(string.Empty, popUp.NeverClick).Sized(150, 64), "RateUsPopUp.Never");
        // All three buttons share the row; SetState decides which of them are visible.
        panel.Add(new Row(80, 20) { popUp._neverButton, popUp._laterButton, popUp._sendButton });
        return PopUpFrame.Build("RateUsPopUp", popUp, panel, texts);
    }

    public void OnStarClick(int position)
    {
        if (position < 1 || position > _stars.Count)
        {
            return;
        }

        FilledStars = position;
        for (var i = 0; i < _stars.Count; i++)
        {
            // Position 3 fills indexes 0 to 2 and empties 3 and 4, so a lower second rating takes
            // stars back. Only filled stars are made to sparkle.
            _stars[i].Source = i < position ? Icons.Star : Icons.StarEmpty;
            if (i < position)
            {
                _starParticles[i].Play();
            }
        }

        _analyticsService.LogEvent("RateUsStarClick", new Dictionary<string, object> { ["Rating"] = position });
        if (position < NumberOfStarsToOpenStore)
        {
            SetState(bad: true);
            return;
        }

        OpenStore();
        // An earlier low rating may have opened the message input; this puts the neutral state
        // back.
        SetState(bad: false);
    }

    public void LaterClick() => ClosePopUp();

    public void NeverClick()
    {
        DontShowAgain();
        ClosePopUp();
    }

    public void SendMessageClick()
    {
        if (IsClosing)
        {
            return;
        }

        DontShowAgain();
        // The text is read before closing. A missing input gives an empty message, and FilledStars
        // holds the last rating clicked.
        OnBadRate?.Invoke(_messageInput.GetComponentInChildren<TextInput>()?.Text ?? string.Empty, FilledStars);
        CloseBase();
    }

    public void OpenStore()
    {
        // Further star clicks while the pop-up closes do not open the store or report the rating
        // again.
        if (IsClosing)
        {
            return;
        }

        _links.Open(StoreLinkPrefix + PlayStoreAppId);
        DontShowAgain();
        OnGoodRate?.Invoke();
        CloseBase();
    }

    public void DontShowAgain() => _preferences.SetInt(PeriodIndexKey, DontShowAgainIndex);

    /// <summary>
    /// Switches the input and buttons at once, while the description follows when its text has
    /// loaded. The send button goes with the message input, never and later with the neutral state.
    /// </summary>
    public void SetState(bool bad)
    {
        DescribeAsync(bad).Forget();
        _messageInput.SetActive(bad);
        _sendButton.SetActive(bad);
        _neverButton.SetActive(!bad);
        _laterButton.SetActive(!bad);
    }

    protected override void Start()
    {
        // The flag limits the initial state to the first start, so a later one would not throw
        // away a message state already shown.
        if (!_stateShown)
        {
            _stateShown = true;
            SetState(bad: false);
        }
    }

    protected override void OnClosePopUp()
    {
        // The opener hears of the dismissal before the pop-up begins to close.
        OnClose?.Invoke();
        CloseBase();
    }

    private void Setup(IPreferences preferences, IAnalyticsService analyticsService, ILocalization localization, Links links)
    {
        _preferences = preferences;
        _analyticsService = analyticsService;
        _localization = localization;
        _links = links;
    }

    /// <summary>
    /// Until the text arrives the previous description stays in place.
    /// </summary>
    private async Task DescribeAsync(bool bad)
    {
        var text = await _localization.GetString(bad ? "RateUsPopUp.BadDescription" : "RateUsPopUp.GoodDescription");
        _descriptionText.Text = text;
    }
}
