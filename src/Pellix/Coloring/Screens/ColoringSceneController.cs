/*
 * Runs the colouring scene from loading its pictures to leaving it. Setup receives the services,
 * Start reads where the player came from, and SetupImages loads the summaries and selects one;
 * paging then goes through the same SetupImage, which brings the layout in line with the selected
 * picture. A share runs from Share, through the pop-up's closing if it is open, to a capture at
 * the end of the frame and then ShareAndPay. The reward's animation is not started there: it
 * follows from the wallet's increase event.
 */
using Pellix.App.Analytics;
using Pellix.App.Localization;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Coloring.Views;
using Pellix.Core;
using Pellix.Data.Levels;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Menus.MainMenu;
using Pellix.Themes;
using Pellix.Ui.PopUps;
using SkiaSharp;

namespace Pellix.Coloring.Screens;

/// <summary>
/// The colouring scene: one picture large, paging through the pictures, the way to finish one, sharing for a
/// reward, the next level to play, and the way back to where the player came from.
/// </summary>
[Inject]
public sealed partial class ColoringSceneController : Script, IBackKeyHandler
{
    public const string OpenedEvent = "ColoringOpened";
    public const float CompletedShareDelay = 0.5f;
    public const float DimmedArrowAlpha = 0.35f;

    private IColoringManager _coloringManager = null!;
    private ILevelsManager _levelsManager = null!;
    private IThemeManager _themeManager = null!;
    private IAnalyticsService _analytics = null!;
    private IWalletService _wallet = null!;
    private ISocialFeaturesManager _socialFeaturesManager = null!;
    private ILocalization _localization = null!;
    private PopUpManager _popUpManager = null!;
    /// <summary>
    /// Null when the scene was opened without a scene to return to; leaving then leads to the main
    /// menu's colouring page.
    /// </summary>
    private Scene? _backScene;
    /// <summary>
    /// Set by showing the pop-up and also by any share, and not reset, so Back offers the pop-up at
    /// most once in the life of this script, whichever picture is shown.
    /// </summary>
    private bool _isSharePopUpShowed;
    private ShareButtons _shareButtons = null!;
    private bool _isSetUp;
    /// <summary>
    /// Held from the click until the capture callback ends, so further clicks during the pop-up's
    /// fade cannot start a second share.
    /// </summary>
    private bool _isSharing;

    public required ColoringSceneLayout Layout { get; init; }

    public ColoringImageInfo[] imagesInfo { get; private set; } = [];

    public ColoringImageInfo? SelectedImage { get; private set; }

    public ColoringView coloringView => Layout.ColoringView;

    public bool IsShowSharePopUp => IsShownPictureCompletedForFirstTime && !_isSharePopUpShowed;

    public bool IsSetUp => _isSetUp;

    // The view keeps the last picture it painted while a locked one is selected, so the flag counts only for the picture on the screen.
    private bool IsShownPictureCompletedForFirstTime =>
        SelectedImage is { ColoredPiecesNumber: > 0 } selected && selected.ColoringName == coloringView.ColoringName && coloringView.IsColoringCompletedForFirstTime;

    /// <summary>
    /// Gives -1 while nothing is selected. CanGoNext has to rule that out itself, since -1 + 1 is 0
    /// and would pass the length check of a filled array.
    /// </summary>
    private int SelectedIndex => Array.IndexOf(imagesInfo, SelectedImage);

    // A locked picture is the end of the road: the next one can only be newer still.
    private bool CanGoNext => SelectedIndex >= 0 && SelectedIndex + 1 < imagesInfo.Length && SelectedImage!.ColoredPiecesNumber > 0;

    /// <summary>
    /// Does not look at the coloured pieces, so the player can page back from a locked picture.
    /// </summary>
    private bool CanGoPrevious => SelectedIndex - 1 >= 0;

    /// <summary>Shares the picture on the screen: the pop-up, if open, fades first.</summary>
    public void Share()
    {
        // A locked picture has nothing to show, so sharing it would pay for an empty frame.
        if (_isSharing || SelectedImage is not { ColoredPiecesNumber: > 0 })
        {
            return;
        }

        _isSharing = true;
        if (Layout.SharePopUp.Node.ActiveSelf)
        {
            // Closing this way shares instead of leaving the scene.
            Layout.SharePopUp.OnClose = TakeScreenshotAndShare;
            Layout.SharePopUp.ClosePopUp();
        }
        else
        {
            TakeScreenshotAndShare();
        }

        // Stays hidden until ShowCompletedShareButton runs again, for instance after paging.
        Layout.CompletedShareButton.SetActive(false);
        _isSharePopUpShowed = true;
    }

    public void Play() => PlayAsync().Forget();

    public void Back()
    {
        // Until the pictures have loaded or failed to load, Back does nothing.
        if (!_isSetUp)
        {
            return;
        }

        // On a newly finished picture the first Back opens the pop-up and a second one leaves, as
        // showing it makes this condition false.
        if (IsShowSharePopUp)
        {
            ShowSharePopUp();
        }
        else
        {
            OpenBackScene();
        }
    }

    public void OnBackKey() => Back();

    public void Next()
    {
        if (CanGoNext)
        {
            SetupImage(imagesInfo[SelectedIndex + 1]);
        }
    }

    public void Previous()
    {
        if (CanGoPrevious)
        {
            SetupImage(imagesInfo[SelectedIndex - 1]);
        }
    }

    public void ChangeTheme() => ThemeChange.ChangeTheme(_themeManager, _popUpManager, _localization, this).Forget();

    public void Refresh() => coloringView.RestartAnimation();

    /// <summary>
    /// Needs _wallet, so Setup must have run before. OnDestroy removes the handler; otherwise the
    /// wallet's event would go on calling this script after its scene is gone.
    /// </summary>
    protected override void Awake() => _wallet.OnWalletCurrencyIncrease += OnCurrencyIncrease;

    protected override void Start()
    {
        _backScene = SceneNavigator.GetParam(SceneParameter.BackScene) as Scene?;
        // Removed once read, so a later visit that sets no back scene does not inherit this one.
        SceneNavigator.RemoveParam(SceneParameter.BackScene);
        Layout.CompletedShareButton.SetActive(false);
        Layout.LoadingIndicator.SetActive(false);
        _shareButtons.ShowReward();
        SetupImages().Forget();
    }

    protected override void Update() => _shareButtons.Refresh();

    protected override void OnDestroy() => _wallet.OnWalletCurrencyIncrease -= OnCurrencyIncrease;

    private void Setup(
        IColoringManager coloringManager,
        ILevelsManager levelsManager,
        IThemeManager themeManager,
        IAnalyticsService analytics,
        IWalletService wallet,
        ISocialFeaturesManager socialFeaturesManager,
        ILocalization localization,
        PopUpManager popUpManager)
    {
        (_coloringManager, _levelsManager, _themeManager, _analytics) = (coloringManager, levelsManager, themeManager, analytics);
        (_wallet, _socialFeaturesManager, _localization, _popUpManager) = (wallet, socialFeaturesManager, localization, popUpManager);
        _shareButtons = new ShareButtons(Layout, socialFeaturesManager);
    }

    private async Task SetupImages()
    {
        Layout.LoadingIndicator.SetActive(true);
        Layout.LockedColoringContainer.SetActive(false);
        try
        {
            imagesInfo = await ColoringImagesInfoCache.Get(_coloringManager).WhileAlive(this);
            var name = SceneNavigator.GetParam<string>(SceneParameter.ColoringName);
            // Picks the picture named in the scene parameters, else the first in the list; only an
            // empty list leads to ShowNoPicture.
            if ((imagesInfo.FirstOrDefault(info => info.ColoringName == name) ?? imagesInfo.FirstOrDefault()) is { } selected)
            {
                SetupImage(selected);
            }
            else
            {
                ShowNoPicture();
            }
        }
        finally
        {
            // Reached after a failed load too, so the loading indicator goes away and Back starts
            // to answer. A script destroyed during the wait leaves the layout alone.
            if (IsAlive)
            {
                Layout.LoadingIndicator.SetActive(false);
                _isSetUp = true;
            }
        }
    }

    private void SetupImage(ColoringImageInfo info)
    {
        // Assigned first, because ShowArrows and the delayed and awaited steps below read the
        // selection.
        SelectedImage = info;
        var colored = info.ColoredPiecesNumber;
        coloringView.Node.SetActive(colored > 0);
        Layout.ShareButton.Node.SetActive(colored > 0);
        Layout.RefreshButton.SetActive(colored > 0);
        Layout.LockedColoringContainer.SetActive(colored == 0);
        Layout.UnfinishedColoringViewText.Node.SetActive(false);
        if (colored == 0)
        {
            // A locked picture offers nothing to share; a painted one is settled by the delayed check below.
            Layout.CompletedShareButton.SetActive(false);
        }
        else
        {
            coloringView.SetupImage(info.ColoringName ?? "", colored);
            // The call carries no picture: it judges whichever one is on the screen when it fires,
            // so a call left over from a picture paged past cannot offer that one's share.
            Stage.Tweens.DelayedCall(CompletedShareDelay, ShowCompletedShareButton, TweenTime.Real).SetTarget(this);
            ShowUnfinishedText(info).Forget();
        }

        ShowArrows();
        _analytics.LogEvent(OpenedEvent, new Dictionary<string, object>
        {
            ["Coloring Name"] = info.ColoringName ?? "",
            ["Pieces Number"] = info.PiecesNumber,
            ["Colored Pieces Number"] = colored,
        });
    }

    // Nothing to show yet: the picture stays locked and there is nothing to share.
    private void ShowNoPicture()
    {
        // SelectedImage stays null here, so Share returns at once and both arrows come out dimmed.
        coloringView.Node.SetActive(false);
        Layout.ShareButton.Node.SetActive(false);
        Layout.RefreshButton.SetActive(false);
        Layout.LockedColoringContainer.SetActive(true);
        ShowArrows();
    }

    // An arrow that leads nowhere is dimmed and does not answer.
    private void ShowArrows()
    {
        foreach (var (arrow, enabled) in new[] { (Layout.PreviousButton, CanGoPrevious), (Layout.NextButton, CanGoNext) })
        {
            arrow.Interactable = enabled;
            arrow.Node.Alpha = enabled ? 1 : DimmedArrowAlpha;
        }
    }

    // A finished picture keeps offering its share, also after one was made or its pop-up shown.
    private void ShowCompletedShareButton() => Layout.CompletedShareButton.SetActive(IsShownPictureCompletedForFirstTime);

    private async Task ShowUnfinishedText(ColoringImageInfo info)
    {
        // With 12 of 12 pieces coloured the difference is 0 and the text stays hidden, as
        // SetupImage left it; with 9 of 12 it is 3 and the text is fetched.
        if (info.PiecesNumber - info.ColoredPiecesNumber <= 0)
        {
            return;
        }

        var text = await _localization.GetString("Coloring.Unfinished", info.LastLevelNumber).WhileAlive(this);
        // The player may have paged on during the wait; without this check the old picture's level
        // number would appear under the new one.
        if (SelectedImage == info)
        {
            Layout.UnfinishedColoringViewText.Text = text;
            Layout.UnfinishedColoringViewText.Node.SetActive(true);
        }
    }

    private async Task PlayAsync()
    {
        var level = await _levelsManager.GetFirstNotCompletedLevel().WhileAlive(this);
        // When no level is left to complete, the last one in the scene parameters is opened
        // instead; with no levels there, nothing happens.
        if (level is not null)
        {
            SceneNavigator.Load(Scene.Game, SceneParameter.CurrentLevel, level);
        }
        else if (SceneNavigator.GetParam<Level[]>(SceneParameter.Levels) is { Length: > 0 } levels)
        {
            SceneNavigator.Load(Scene.Game, SceneParameter.CurrentLevel, levels[^1]);
        }
    }

    private void ShowSharePopUp()
    {
        var popUp = Layout.SharePopUp;
        popUp.Node.SetActive(true);
        popUp.AnimateShow();
        // Closing the pop-up leaves the scene, unless Share replaces this action before it closes.
        popUp.OnClose = OpenBackScene;
        _isSharePopUpShowed = true;
    }

    private void OpenBackScene()
    {
        if (_backScene is not null)
        {
            SceneNavigator.SetParam(SceneParameter.IsFromBackScene, true);
        }

        // Only the finish menu is returned to directly. Any other origin, or none, ends on the
        // main menu's colouring page.
        if (_backScene == Scene.FinishMenu)
        {
            SceneNavigator.Load(Scene.FinishMenu);
        }
        else
        {
            SceneNavigator.Load(Scene.MainMenu, SceneParameter.MainMenuPage, MainMenuController.MainMenuPage.ColoringMenu);
        }
    }

    // The frame is drawn first, so the picture is captured as the player sees it.
    private void TakeScreenshotAndShare() => Stage.AtEndOfFrame(() =>
    {
        // The finally block clears _isSharing even when the script is gone, the picture has no
        // area or sharing throws; otherwise Share would refuse every later click.
        try
        {
            if (IsAlive && ColoringCapture.Take(Stage, coloringView.container) is { } picture)
            {
                // The image is disposed as soon as ShareAndPay returns, so ShareImage must be done
                // with it by then.
                using (picture)
                {
                    ShareAndPay(picture);
                }
            }
        }
        finally
        {
            _isSharing = false;
        }
    });

    /// <summary>A share pays once, when it worked and the cooldown was not running.</summary>
    private void ShareAndPay(SKImage picture)
    {
        // Read before sharing, so that a cooldown begun by this very share cannot cancel its own
        // reward.
        var pays = _socialFeaturesManager.TimeLeftToShare is null;
        // ShareImage stands first so that it also runs during the cooldown; with the operands
        // swapped, an unpaid share would not happen at all.
        if (_socialFeaturesManager.ShareImage(picture) && pays)
        {
            var reward = _socialFeaturesManager.ShareReward;
            _wallet.IncreaseValue(reward.Currency.GetCurrencyId(), reward.Price).Forget();
        }
    }

    private void OnCurrencyIncrease(string currencyId, int amount)
    {
        var reward = _socialFeaturesManager.ShareReward;
        // The event does not say where an increase came from, so currency and amount identify the
        // reward: if a share pays 10 diamonds, an increase of 5 diamonds or of 10 coins starts no
        // flight.
        if (currencyId == reward.Currency.GetCurrencyId() && amount == reward.Price && IsAlive)
        {
            Stage.AtEndOfFrame(() => Layout.Currencies.Animate(Layout.CurrencyImage, reward.Currency));
        }
    }
}
