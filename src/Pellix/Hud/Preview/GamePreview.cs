using System.Collections;
using System.Globalization;
using Pellix.App.Analytics;
using Pellix.App.Localization;
using Pellix.App.Purchases;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Gameplay.Running;
using Pellix.Hud.Buttons;
using Pellix.Hud.Settings;
using Pellix.Progression.Statistics;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;
using Pellix.Ui.Texts;
using LevelStatistics = Pellix.LocalDatabase.LevelStatistics;

namespace Pellix.Hud.Preview;

/// <summary>
/// The level preview, shown paused before a level is played: the level's blocks in miniature, its balls,
/// bonus balls for a video, the sniper scope and skipping for diamonds. Play, close and skip each leave it
/// once: a second press, or another of them, is ignored while the first is under way.
/// </summary>
[Inject]
public sealed partial class GamePreview : PopUp
{
    public const string TemplatePath = "PopUps/Game/LevelPreview";
    public const float AutoSelectionSeconds = 0.5f;
    public const float CheckmarkSeconds = 0.5f;

    private GamePreviewViews _views = null!;
    private IWalletService _wallet = null!;
    private IInAppPurchasesManager _purchases = null!;
    private IGameStatisticsManager _statistics = null!;
    private IAnalyticsService _analytics = null!;
    private ILocalization _localization = null!;
    private Tween? _blinkAnimation;
    private Tween? _checkmarkAnimation;
    private RewardedAdsVideo? _video;
    private bool _sniperScopeSelected;
    private bool _bonusBallsGranted;
    private bool _isLeaving;
    private readonly RunningLevelHandle _level = new("level preview");

    /// <summary>The running level, set once as the scene is put together; the HUD sets <see cref="level"/> before it shows the preview.</summary>
    public IRunningLevel gameController
    {
        get => _level.Level;
        set => _level.Level = value;
    }

    public Level? level { get; set; }

    public GamePreviewViews Views => _views;

    public bool IsBlinking => _blinkAnimation is { IsActive: true };

    /// <summary>Play, close or skip is under way; the preview takes no further choice.</summary>
    public bool IsLeaving => _isLeaving;

    public bool SniperScopeSelected
    {
        get => _sniperScopeSelected;
        set
        {
            _sniperScopeSelected = value;
            gameController.UpdateRayCastType(value ? RayCastType.Advanced : RayCastType.Default, false);
            _checkmarkAnimation?.Kill();
            _checkmarkAnimation = AnimateCheckmark(value);
        }
    }

    private bool OwnsSniperScope => _purchases.HasSniperScope();

    public static Node Build()
    {
        var popUp = new GamePreview();
        var texts = new LocalizedTexts();
        popUp._views = GamePreviewViews.Build(popUp, texts);
        return PopUpFrame.Build("GamePreview", popUp, popUp._views.Panel, texts);
    }

    /// <summary>Starts the level at the end of the frame.</summary>
    public void Play()
    {
        if (TryLeave())
        {
            Stage.AtEndOfFrame(() => StartLevel().Forget());
        }
    }

    public void SkipLevel()
    {
        // Read before anything is charged: a skip paid for always reaches the level.
        var running = gameController;
        if (level is not { SkipPrice: >= 0 } skipped || !TryLeave())
        {
            return;
        }

        var price = new Purchase { Currency = InGameCurrency.Diamond, Price = skipped.SkipPrice };
        // A shop closed without buying, or a charge that found the diamonds gone, leaves the choice open again.
        _wallet.DecreaseValueOrShowShop(price, "SkipLevel", Node, () => Skip(running, skipped, price).Forget(), () => _isLeaving = false, null);
    }

    public void RequestAdditionalPellix()
    {
        if (_isLeaving || level is null)
        {
            return;
        }

        _views.AdditionalPellixButton.DisableButton();
        (_video ??= new RewardedAdsVideo(this, AdsManager, EndBonusOffer, HandleRewardedVideoClose, HandleRewardedVideoError, HandleRewardReceive)).Request();
        LogAdditionalPellix().Forget();
    }

    /// <summary>Flips a free or chosen scope; a priced one is chosen once the wallet, or the shop it opens, covers it.</summary>
    public void HandleSniperScopeSelectionChange()
    {
        if (_isLeaving || level is not { } shown)
        {
            return;
        }

        if (SniperScopeSelected || OwnsSniperScope || shown.SniperScopePrice == 0)
        {
            SniperScopeSelected = !SniperScopeSelected;
            return;
        }

        if (shown.SniperScopePrice < 0)
        {
            return;
        }

        var price = new Purchase { Currency = InGameCurrency.Diamond, Price = shown.SniperScopePrice };
        _wallet.CheckCurrencyOrShowShop(price, Node, OnSniperScopeAffordable, null, null);
    }

    public void UpdateCurrentBallsNumber(int balls, int bonus) =>
        _views.CurrentBallsNumberText.Text = bonus == 0
            ? balls.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0}+{1}", balls, bonus);

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(AutoSelectSniperScope());
    }

    protected override void Start()
    {
        _views.SkipLevelButton.SetActive(false);
        _views.AdditionalBallsNumber.SetActive(false);
        _views.SkipPricePanel.SetActive(false);
        _views.SniperScopeContainer.SetActive(false);
        _views.SniperScopePricePanel.SetActive(false);
        SetupPreview().Forget();
    }

    // Closing leaves for the menu; the level is not played.
    protected override void OnClosePopUp()
    {
        if (TryLeave())
        {
            _video?.Stop();
            gameController.ReturnToMenu();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _blinkAnimation?.Kill();
        _checkmarkAnimation?.Kill();
        _video?.Stop();
    }

    private void Setup(IWalletService wallet, IInAppPurchasesManager purchases, IGameStatisticsManager statistics, IAnalyticsService analytics, ILocalization localization)
    {
        _wallet = wallet;
        _purchases = purchases;
        _statistics = statistics;
        _analytics = analytics;
        _localization = localization;
    }

    // A skip that could not be stored leaves the preview open, to play or close.
    private async Task Skip(IRunningLevel running, Level skipped, Purchase paid)
    {
        try
        {
            if (!await running.SkipLevel(skipped, paid))
            {
                _isLeaving = false;
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Stage.Log.Warning($"The skip failed, the preview stays: {e.Message}");
            _isLeaving = false;
        }
    }

    private bool TryLeave()
    {
        if (_isLeaving || IsClosing)
        {
            return false;
        }

        _isLeaving = true;
        return true;
    }

    private async Task StartLevel()
    {
        _video?.Stop();
        var rayCastType = await GetRayCastType().WhileAlive(this);
        CloseBase();
        gameController.StartLevel(rayCastType);
    }

    /// <summary>The aiming line to start with; a priced scope is charged here, and only here.</summary>
    private async Task<RayCastType> GetRayCastType()
    {
        if (level is not { } shown || !SniperScopeSelected)
        {
            return RayCastType.Default;
        }

        if (OwnsSniperScope || shown.SniperScopePrice == 0)
        {
            return RayCastType.Advanced;
        }

        if (shown.SniperScopePrice < 0)
        {
            return RayCastType.Default;
        }

        return await TryPaySniperScope(shown.SniperScopePrice) ? RayCastType.Advanced : RayCastType.Default;
    }

    // A scope whose price the wallet cannot save is not given, and the level still starts.
    private async Task<bool> TryPaySniperScope(int price)
    {
        try
        {
            return await _wallet.DecreaseValue(InGameCurrency.Diamond.GetCurrencyId(), price, "SniperScope");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Stage.Log.Warning($"The sniper scope could not be paid, the level starts without it: {e.Message}");
            return false;
        }
    }

    private async Task SetupPreview()
    {
        if (level is not { } shown)
        {
            return;
        }

        SetupTitle(shown.Number).Forget();
        // The miniature waits for the frame's layout, which gives the container its size.
        Stage.AtEndOfFrame(this.WhileAlive(() => SetupPreviewBlocks(shown)));
        SetupActionsProperties(shown);
        var (read, row) = await ReadStatistics(shown.Uuid).WhileAlive(this);
        if (!read)
        {
            return;
        }

        SetupSkipLevelButton(row?.IsCompleted ?? false, shown.SkipPrice);
        SetupAdditionalPellixAnimation(row?.WinsNumber ?? 0, row?.LosesNumber ?? 0);
    }

    // A failed read leaves the skip hidden and the offer still; the row itself may be missing.
    private async Task<(bool Read, LevelStatistics? Row)> ReadStatistics(string? uuid)
    {
        try
        {
            return (true, await _statistics.GetLevelStatistics(uuid ?? string.Empty));
        }
        catch (Exception e)
        {
            Stage.Log.Warning($"The level's statistics could not be read: {e.Message}");
            return (false, null);
        }
    }

    private async Task SetupTitle(int number) =>
        _views.LevelNumberText.Text = await _localization.GetString("GamePreviewPopUp.Title", number).WhileAlive(this);

    private void SetupActionsProperties(Level shown)
    {
        UpdateCurrentBallsNumber(shown.BallsNumber, 0);
        var hasBonus = shown.BonusBallsNumber > 0;
        _views.AdditionalBallsNumber.SetActive(hasBonus);
        _views.AdditionalBallsNumberText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", shown.BonusBallsNumber);
        if (!hasBonus)
        {
            _views.AdditionalPellixButton.DisableButton();
        }

        _views.SkipPricePanel.SetActive(shown.SkipPrice > 0);
        _views.SkipPriceText.Text = shown.SkipPrice.ToString(CultureInfo.InvariantCulture);
        _views.SniperScopeContainer.SetActive(shown.SniperScopePrice >= 0);
        if (shown.SniperScopePrice < 0)
        {
            SniperScopeSelected = false;
        }

        var priced = shown.SniperScopePrice > 0 && !OwnsSniperScope;
        _views.SniperScopePricePanel.SetActive(priced);
        _views.SniperScopePriceText.Text = shown.SniperScopePrice.ToString(CultureInfo.InvariantCulture);
    }

    private void SetupSkipLevelButton(bool isCompleted, int skipPrice) => _views.SkipLevelButton.SetActive(!isCompleted && skipPrice >= 0);

    private void SetupAdditionalPellixAnimation(int wins, int loses)
    {
        if (IsHardForPlayer(wins, loses) && _views.AdditionalPellixButton.FindChild(GamePreviewViews.BlinkImageName) is { } glow)
        {
            _blinkAnimation?.Kill();
            _blinkAnimation = HudTweens.AnimateBlinkingImage(_views.AdditionalPellixButton, glow, -1);
        }
    }

    // Never won and lost more than once: the bonus balls are worth pointing at.
    private static bool IsHardForPlayer(int wins, int loses) => wins == 0 && loses > 1;

    private void SetupPreviewBlocks(Level shown)
    {
        var blocks = shown.Blocks ?? [];
        var container = _views.PreviewContainer;
        var size = container.GetComponent<Engine.Widgets.Widget>()?.Size ?? GamePreviewViews.MiniatureSize;
        var unit = MiniatureLayout.GetRelativeLevelUnit(size, shown.Size, blocks);
        var centre = MiniatureLayout.BlocksCentre(blocks, shown.Size);
        foreach (var block in blocks)
        {
            if (Game.Mapper.GetAssetName(block) is not { } asset)
            {
                continue;
            }

            var node = Instantiator.Instantiate(HudPaths.PreviewFolder + asset, container);
            node.LocalPosition = MiniatureLayout.LocalPosition(block, centre, unit);
            var miniature = node.RequireComponent<BlockPreview>();
            miniature.block = block;
            miniature.scaleDelta = unit;
        }
    }

    private IEnumerator AutoSelectSniperScope()
    {
        _views.SniperScopeCheckmark.Node.SetActive(false);
        yield return RoutineWait.RealSeconds(AutoSelectionSeconds);
        if (level is { } shown && !_isLeaving)
        {
            SniperScopeSelected = ChoosesSniperScope(shown);
        }
    }

    private bool ChoosesSniperScope(Level shown)
    {
        if (shown.SniperScopePrice == 0 || OwnsSniperScope)
        {
            return true;
        }

        return shown.SniperScopePrice > 0 && shown.UseSniperScope && CanBuySniperScope(shown);
    }

    private bool CanBuySniperScope(Level shown) => _wallet.HasCurrency(InGameCurrency.Diamond.GetCurrencyId(), shown.SniperScopePrice);

    private void OnSniperScopeAffordable()
    {
        if (IsAlive && !_isLeaving)
        {
            SniperScopeSelected = true;
        }
    }

    private Tween AnimateCheckmark(bool selected)
    {
        var checkmark = _views.SniperScopeCheckmark;
        if (selected)
        {
            checkmark.Node.SetActive(true);
            checkmark.FillAmount = 0;
        }

        else
        {
            checkmark.FillAmount = 1;
        }

        var tween = Stage.Tweens.To(() => checkmark.FillAmount, v => checkmark.FillAmount = v, selected ? 1 : 0, CheckmarkSeconds, TweenTime.Real);
        if (!selected)
        {
            tween.OnComplete(() => checkmark.Node.SetActive(false));
        }

        return tween;
    }

    // The balls are the player's the moment the video rewards, whatever happens to the video after.
    private void HandleRewardReceive()
    {
        if (_bonusBallsGranted || level is not { } shown || !IsAlive || _isLeaving)
        {
            return;
        }

        _bonusBallsGranted = true;
        gameController.IncreaseBonusBallsNumber(shown.BonusBallsNumber, true);
        UpdateCurrentBallsNumber(shown.BallsNumber, shown.BonusBallsNumber);
    }

    private void HandleRewardedVideoClose()
    {
        if (IsAlive && !_isLeaving)
        {
            _views.AdditionalPellixButton.EnableButton();
        }
    }

    private void HandleRewardedVideoError() => EndBonusOffer();

    private void EndBonusOffer()
    {
        _views.AdditionalPellixButton.DisableButton();
        _blinkAnimation?.Kill();
        _blinkAnimation = null;
    }

    private async Task LogAdditionalPellix()
    {
        if (level is not { } shown)
        {
            return;
        }

        var uuid = shown.Uuid ?? string.Empty;
        var (_, row) = await ReadStatistics(uuid);
        _analytics.LogEvent("AdditionalPellix", new Dictionary<string, object>
        {
            ["Level Uuid"] = uuid,
            ["Level Number"] = shown.Number,
            ["Loses Number"] = row?.LosesNumber ?? 0,
            ["Is Blinking"] = row is not null && IsHardForPlayer(row.WinsNumber, row.LosesNumber),
            ["Screen"] = "Preview",
        });
    }
}
