/*
 * Shows the coin and diamond balances by polling the wallet rather than listening to it. Awake
 * fills both counters silently; from then on Update compares each frame, and a changed balance
 * goes through an optional delay, then the sound, the roll and, for a drop, the burst. Each
 * Counter holds the last balance seen, which is the target of its roll and not the digits on
 * screen. Setup has to supply the services first, and until it does updates do nothing. After a
 * change the two font sizes are evened out at the end of the frame.
 */
using System.Globalization;
using System.Numerics;
using Pellix.App.Audio;
using Pellix.App.Wallet;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;

namespace Pellix.Hud.Wallet;

/// <summary>
/// The coin and diamond counters. Each frame it compares them with the wallet and rolls a changed one to
/// its new balance, with the currency's sound and, for a spend, a burst. Each counter keeps one rolling
/// tween, and a late change always rolls to the latest balance, so an older roll never has the last word.
/// A tap opens the shop; the icons are where rewards fly to.
/// </summary>
[Inject]
public sealed partial class WalletView : Script
{
    /// <summary>
    /// Both the size the counters start with and the cap when their sizes are matched.
    /// </summary>
    private const float MaxFontSize = 36;
    /// <summary>
    /// When the smaller counter is at or below this size, the two are left unmatched.
    /// </summary>
    private const float MinCommonFontSize = 15;

    private readonly Counter _coins;
    private readonly Counter _diamonds;
    private IWalletService? _walletService;
    private PopUpManager _popUpManager = null!;
    private IAudioManager _audioManager = null!;

    private WalletView(Counter coins, Counter diamonds)
    {
        _coins = coins;
        _diamonds = diamonds;
    }

    /// <summary>The delay before the next counter roll; whoever sets it is about to change the wallet. Read once, then back to 0.</summary>
    public static float animationDelay
    {
        // Static, so it is shared by all wallet views: the first counter to roll after it is set
        // uses it up.
        get => WalletCounterDelay.Seconds;
        set => WalletCounterDelay.Seconds = value;
    }

    public Node coinsImage => _coins.Image;

    public Node diamondsImage => _diamonds.Image;

    /// <summary>
    /// The text as it stands on screen, which can be scrambled digits in the middle of a roll.
    /// </summary>
    public string CoinsText => _coins.Text.Text;

    public string DiamondsText => _diamonds.Text.Text;

    public OnShopPopUpShow? OnShopPopUpShow { get; set; }

    public App.Purchases.PurchaseSuccessHandler? PurchaseSuccessHandler { get; set; }

    public App.Purchases.PurchaseFailHandler? PurchaseFailHandler { get; set; }

    public static Node Build(out WalletView view)
    {
        var coins = Counter.Build(InGameCurrency.Coin, new Vector2(0, 0.5f), new Vector2(8, 0));
        var diamonds = Counter.Build(InGameCurrency.Diamond, new Vector2(1, 0.5f), new Vector2(-8, 0));
        view = new WalletView(coins, diamonds);
        var shop = new Button();
        // A lambda cannot capture an out parameter, so the click handler goes through this local.
        var self = view;
        shop.Clicked += () => self.ShowShopPopUp();
        return new Node("WalletView") { new Widget().Sized(300, 48), view, shop, coins.Node, diamonds.Node };
    }

    /// <summary>
    /// The handlers are read at the moment of opening; one set later reaches only a shop opened
    /// after that.
    /// </summary>
    public void ShowShopPopUp()
    {
        var shop = _popUpManager.ShowShopPopUp(Node, null);
        if (OnShopPopUpShow is { } show)
        {
            shop.OnShopPopUpShow += show;
        }

        if (PurchaseSuccessHandler is { } success)
        {
            shop.PurchaseSuccessHandler += success;
        }

        if (PurchaseFailHandler is { } fail)
        {
            shop.PurchaseFailHandler += fail;
        }
    }

    public void UpdateUserInterface(bool animated)
    {
        if (_walletService is null)
        {
            return;
        }

        // The single | makes both checks run. With || a coin change would skip the diamonds, and
        // in Awake they would then miss the silent fill and roll in on the next frame.
        var changed = UpdateCurrencyValue(_coins, animated) | UpdateCurrencyValue(_diamonds, animated);
        if (changed)
        {
            Stage.AtEndOfFrame(UpdateTextsFontSize);
        }
    }

    private void Setup(IWalletService walletService, PopUpManager popUpManager, IAudioManager audioManager)
    {
        _walletService = walletService;
        _popUpManager = popUpManager;
        _audioManager = audioManager;
    }

    protected override void Awake() => UpdateUserInterface(false);

    protected override void Update() => UpdateUserInterface(true);

    protected override void OnDestroy()
    {
        // Stops the rolls under way; a change still waiting out its delay is stopped by the
        // IsAlive check instead.
        _coins.Tween?.Kill();
        _diamonds.Tween?.Kill();
    }

    private bool UpdateCurrencyValue(Counter counter, bool animated)
    {
        var value = _walletService!.GetCurrencyValue(counter.Currency.GetCurrencyId());
        if (value == counter.Value)
        {
            return false;
        }

        var old = counter.Value;
        // Stored before the animation starts, because the roll reads its target from here and the
        // next frame must not see the same change again.
        counter.Value = value;
        if (animated)
        {
            // Taken and cleared by the first counter that changed. Coins are checked first, so
            // with 0.5 set and both balances changed, the coins wait half a second and the
            // diamonds roll at once.
            var delay = animationDelay;
            animationDelay = 0;
            AnimateCurrencyValueUpdate(counter, old, value, delay).Forget();
        }
        else
        {
            counter.Text.Text = Format(value);
        }

        return true;
    }

    private async Task AnimateCurrencyValueUpdate(Counter counter, int oldValue, int newValue, float delay)
    {
        if (delay > 0)
        {
            await Stage.Scheduler.Delay(delay, TimeKind.Real);
        }

        // The view may have been destroyed during the wait.
        if (!IsAlive)
        {
            return;
        }

        _audioManager.Play(counter.Currency.GetSound(), false);
        // Rolls to the counter's current value, not to newValue. If 100 to 150 is still waiting
        // when the balance drops to 120, both calls roll to 120.
        AnimateValueChange(counter);
        // Judged by this call's own two balances, so a spend gets its burst even if the balance
        // has risen again during the wait.
        if (newValue < oldValue)
        {
            AnimateValueDecrease(counter);
        }
    }

    private static void AnimateValueDecrease(Counter counter) => counter.Burst.Play();

    // Types the latest balance over what is shown with rolling digits, replacing any roll still going.
    private void AnimateValueChange(Counter counter)
    {
        counter.Tween?.Kill();
        counter.Tween = counter.Text.TextTo(Format(counter.Value), 1f, scrambleDigits: true, TweenTime.Real);
    }

    /// <summary>
    /// Gives both counters the smaller of their laid-out sizes, capped at MaxFontSize: 36 and 24
    /// become 24 and 24, while 36 and 15 stay as they are.
    /// </summary>
    private void UpdateTextsFontSize()
    {
        var a = _coins.Text.LayOut().Size;
        var b = _diamonds.Text.LayOut().Size;
        if (a.Equals(b))
        {
            return;
        }

        var common = MathF.Min(a, b);
        if (common <= MinCommonFontSize)
        {
            return;
        }

        common = MathF.Min(common, MaxFontSize);
        _coins.Text.Size = common;
        _diamonds.Text.Size = common;
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    private sealed class Counter(InGameCurrency currency, Node node, Node image, TextView text, ParticleEffect burst)
    {
        public InGameCurrency Currency { get; } = currency;

        public Node Node { get; } = node;

        public Node Image { get; } = image;

        public TextView Text { get; } = text;

        public ParticleEffect Burst { get; } = burst;

        // Starts below any balance, so the first look always counts as a change.
        public int Value { get; set; } = -1;

        /// <summary>
        /// The latest roll, null until the first one; it is killed before being replaced so that
        /// two rolls never write to the same text.
        /// </summary>
        public Tween? Tween { get; set; }

        public static Counter Build(InGameCurrency currency, Vector2 anchor, Vector2 offset)
        {
            var text = Kit.Text("0", TextStyles.Number.At(MaxFontSize));
            // Does not play on enable, so only a spend sets it off, and it runs in real time like
            // the delay and the roll.
            var burst = new ParticleEffect(ParticlePresets.Sparks(currency == InGameCurrency.Coin ? Palette.Gold : Palette.Offer) with { PlayOnEnable = false, TimeKind = TimeKind.Real });
            var image = new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(30, 30), new Vector2(8, 0)), new ImageView(currency.GetSprite()), burst };
            var node = new Node(currency.ToString())
            {
                new Widget().At(anchor, new Vector2(140, 44), offset),
                new Panel { Color = Palette.Panel, CornerRadius = 22 },
                image,
                new Node("Amount") { new Widget().Stretch(42, 0, 10, 0), text },
            };
            return new Counter(currency, node, image, text, burst);
        }
    }
}
