/*
 * Plays wallet changes as one tween sequence at a time, shared by the coin and diamond counters.
 * Setup must supply the services before Start, which writes both balances and leaves it to Rest to
 * park and hide the counters at the end of the frame. The public animation methods all end in
 * Animate, which stops the running sequence, shows one counter and builds the next sequence from
 * Slide and CountTo. Finish closes it and fades the dimming layer out in a tween of its own.
 */
using System.Globalization;
using System.Numerics;
using Pellix.App.Ads;
using Pellix.App.Audio;
using Pellix.App.Wallet;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

using Pellix.Hud.Wallet;

namespace Pellix.Hud.Currencies;

/// <summary>
/// Shows a wallet change: the currency's counter slides in from the right edge, counts to the new balance,
/// pulses and slides out, over a dimmed screen when asked. At rest it is hidden.
/// </summary>
[Inject]
public sealed partial class CurrenciesAnimationContainer(Panel obscuringScreen, CurrencyCounter coins, CurrencyCounter diamonds) : Script
{
    public const float CounterSeconds = 1f;
    public const float DimAlpha = 0.4f;

    private IWalletService _walletService = null!;
    private IAdsManager _adsManager = null!;
    private IAudioManager _audioManager = null!;
    private Tween? _currencyAnimation;
    /// <summary>
    /// Kept apart from _currencyAnimation because it starts after that sequence is done:
    /// IsAnimating is already false while the dimming fades.
    /// </summary>
    private Tween? _undim;
    /// <summary>
    /// The parked X of each counter, filled by Rest and used as the target when a counter slides
    /// out.
    /// </summary>
    private readonly Dictionary<InGameCurrency, float> _restX = [];

    public Node coinsImage => coins.SlidingImage.Node;

    public Node diamondsImage => diamonds.SlidingImage.Node;

    public bool IsAnimating => _currencyAnimation is { IsActive: true };

    /// <summary>
    /// A currency other than coins or diamonds gives null and plays nothing, so callers must allow
    /// for a missing tween.
    /// </summary>
    public Tween? AnimateCurrencyChange(InGameCurrency currency, float slide, float pulse, float hold, bool dim) => currency switch
    {
        InGameCurrency.Coin => AnimateCoinsValueChange(slide, pulse, hold, dim),
        InGameCurrency.Diamond => AnimateDiamondsValueChange(slide, pulse, hold, dim),
        _ => null,
    };

    /// <summary>
    /// Differs from a change in three ways: it skips the wallet's delay, plays the counter's
    /// particles, and passes false to the sound.
    /// </summary>
    public Tween? AnimateCurrencyDecrease(InGameCurrency currency, float slide, float pulse, float hold, bool dim) => currency switch
    {
        InGameCurrency.Coin => AnimateCoinsValueDecrease(slide, pulse, hold, dim),
        InGameCurrency.Diamond => AnimateDiamondsValueDecrease(slide, pulse, hold, dim),
        _ => null,
    };

    public Tween AnimateCoinsValueChange(float slide, float pulse, float hold, bool dim) => Animate(coins, slide, pulse, hold, dim, isIncrease: true);

    public Tween AnimateDiamondsValueChange(float slide, float pulse, float hold, bool dim) => Animate(diamonds, slide, pulse, hold, dim, isIncrease: true);

    public Tween AnimateCoinsValueDecrease(float slide, float pulse, float hold, bool dim) => Animate(coins, slide, pulse, hold, dim, isIncrease: false);

    public Tween AnimateDiamondsValueDecrease(float slide, float pulse, float hold, bool dim) => Animate(diamonds, slide, pulse, hold, dim, isIncrease: false);

    public void Kill() => _currencyAnimation?.Kill();

    protected override void Start()
    {
        ShowBalance(coins);
        ShowBalance(diamonds);
        Stage.AtEndOfFrame(Rest);
    }

    protected override void OnDestroy()
    {
        // Both tweens are stopped because their steps and callbacks touch nodes that are going
        // away with this one.
        _currencyAnimation?.Kill();
        _undim?.Kill();
    }

    private void Setup(IWalletService walletService, IAdsManager adsManager, IAudioManager audioManager)
    {
        _walletService = walletService;
        _adsManager = adsManager;
        _audioManager = audioManager;
    }

    private void Rest()
    {
        KeepDimmingBelowBanner();
        foreach (var counter in new[] { coins, diamonds })
        {
            // An image 200 wide is parked at X 240, its own width plus 40, and slides in to -8.
            _restX[counter.Currency] = RestX(counter);
            counter.SlidingImage.Position = counter.SlidingImage.Position with { X = _restX[counter.Currency] };
            counter.Container.SetActive(false);
        }

        obscuringScreen.Node.SetActive(false);
    }

    // The banner stays bright: the dimming layer ends where its strip begins. Checked again at each dimming, as
    // the banner may come or go during a game.
    private void KeepDimmingBelowBanner()
    {
        // The strip is left free only when the ads manager reports a banner container and the
        // container is also active in the scene. A height of 90.6 then gives a top inset of 90;
        // otherwise the inset is 0 and the whole screen is covered.
        var bannerShown = _adsManager.IsShowBannerContainer && Stage.Find<AdsContainer>() is { Node.ActiveInHierarchy: true };
        var top = bannerShown ? MathF.Truncate(Stage.Find<AdsContainer>()!.Height) : 0;
        obscuringScreen.Node.Widget().Stretch(top: top);
    }

    // Off to the right of the screen, whatever the container's width.
    private static float RestX(CurrencyCounter counter) => counter.SlidingImage.SizeDelta.X + 40;

    private void ShowBalance(CurrencyCounter counter) =>
        counter.CounterText.Text = _walletService.GetCurrencyValue(counter.Currency.GetCurrencyId()).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Steps run in this order: dim and slide in together, wait, count, pulse, hold, slide out,
    /// finish. With slide 0.3, pulse 0.4, hold 1, dimming and no wait, that is 0.3 + 1 + 0.4 + 1 +
    /// 0.3 = 3 seconds; the 0.2 second dimming falls within the slide.
    /// </summary>
    private Tween Animate(CurrencyCounter counter, float slide, float pulse, float hold, bool dim, bool isIncrease)
    {
        _currencyAnimation?.Kill();
        // The last change's undimming would otherwise hide the dimming layer under this one.
        _undim?.Kill();
        ShowOnly(counter);
        var sequence = Stage.Tweens.Sequence();
        // ShowOnly activates the layer's node in every case, so this switch decides whether the
        // panel itself is on.
        obscuringScreen.Enabled = dim;
        if (dim)
        {
            KeepDimmingBelowBanner();
            sequence.Append(obscuringScreen.ColorTo(Color.Black.WithAlpha(DimAlpha), 0.2f));
        }

        // Joined, not appended, so that the counter moves while the screen darkens; without
        // dimming it is simply the first step.
        sequence.Join(Slide(counter, -8f, slide));
        // The one process-wide pause before a counter counts, set while a reward's flight is on its way.
        if (isIncrease && WalletView.animationDelay > 0)
        {
            sequence.AppendInterval(WalletView.animationDelay);
        }

        sequence.Append(CountTo(counter, isIncrease));
        sequence.Append(counter.Counter.ScaleTo(1.5f, pulse / 2));
        sequence.Append(counter.Counter.ScaleTo(1f, pulse / 2));
        if (hold > 0)
        {
            sequence.AppendInterval(hold);
        }

        // Falls back to a computed position if Rest has not yet stored one, so an early call still
        // slides the counter out.
        sequence.Append(Slide(counter, _restX.GetValueOrDefault(counter.Currency, RestX(counter)), slide));
        sequence.AppendCallback(() => Finish(counter));
        _currencyAnimation = sequence;
        return sequence;
    }

    /// <summary>
    /// Hides the other counter as well, because a sequence stopped halfway never reaches Finish and
    /// would leave its counter on screen.
    /// </summary>
    private void ShowOnly(CurrencyCounter counter)
    {
        (counter == coins ? diamonds : coins).Container.SetActive(false);
        counter.Container.SetActive(true);
        obscuringScreen.Node.SetActive(true);
    }

    private Tween Slide(CurrencyCounter counter, float x, float seconds)
    {
        var image = counter.SlidingImage;
        // The setter replaces X and keeps the image's current Y.
        return Stage.Tweens.To(() => image.Position.X, v => image.Position = image.Position with { X = v }, x, seconds).SetEase(Ease.InOutCirc);
    }

    // Reads the balance now, as the sequence is built; a spend bursts from the counter as it starts to count.
    private Tween CountTo(CurrencyCounter counter, bool isIncrease)
    {
        // The wallet must already hold the new balance when the animation is requested; a change
        // made while the sequence runs is not picked up by it.
        var balance = _walletService.GetCurrencyValue(counter.Currency.GetCurrencyId()).ToString(CultureInfo.InvariantCulture);
        return counter.CounterText.TextTo(balance, CounterSeconds, scrambleDigits: true)
            .OnStart(() => OnCountStarted(counter, isIncrease));
    }

    /// <summary>
    /// Runs when the count begins, after the slide and any wait, so sound and particles match the
    /// moving digits.
    /// </summary>
    private void OnCountStarted(CurrencyCounter counter, bool isIncrease)
    {
        if (!isIncrease)
        {
            counter.Particles?.Play();
        }

        _audioManager.Play(counter.Currency.GetSound(), isIncrease);
    }

    private void Finish(CurrencyCounter counter)
    {
        counter.Container.SetActive(false);
        _currencyAnimation = null;
        // The fade starts from the panel's present colour and changes only its alpha. The node is
        // switched off after the fade, as doing it earlier would cut the dimming off at once.
        _undim = Stage.Tweens.Sequence()
            .Append(obscuringScreen.ColorTo(obscuringScreen.Color.WithAlpha(0), 0.2f))
            .AppendCallback(() => obscuringScreen.Node.SetActive(false));
    }
}
