/*
 * Ties a power-up entity to its button in both directions. Link draws the entity's state through
 * Refresh, and the listener methods then redraw single parts as components change. A tap goes from
 * HandleClick to PerformAction, which cancels a selection, uses the power-up or starts a purchase;
 * a purchase that succeeds comes back through OnBuyActionSuccess to UseAction. The game is told of
 * a use or a cancel by an input entity, sent after the animator's effect when there is one. Setup
 * has to supply the services before a tap, and the shop and video paths also need MenuController,
 * since they pause the game.
 */
using System.Collections;
using System.Globalization;
using Pellix.App.Audio;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Gameplay.Launchers;
using Pellix.Gameplay.Setup;
using Pellix.Hud.Buttons.Effects;
using Pellix.Hud.Buttons.Pictures;
using Pellix.Playground.Views;
using Pellix.Progression.Statistics;
using Pellix.Ui.PopUps;

namespace Pellix.Hud.Buttons;

/// <summary>
/// One power-up button: it mirrors its power-up (icon, uses, price, selection, countdown) and a tap uses
/// it, cancels its selection, or buys more uses, through the shop or a video when the wallet is short.
/// </summary>
[Inject]
public partial class GameActionButtonView(ActionButtonParts parts) : View, IClickHandler, IUsesListener, IBonusUsesListener, IColorsListener,
    IUsedListener, IUsedRemovedListener, IBlockedButtonListener, ITimerListener, IActionDestroyedListener
{
    public const float NoticeSeconds = 1.5f;

    // 100 or more paid uses stand for unlimited.
    private const int UnlimitedUses = 100;


    protected IAudioManager AudioManager { get; private set; } = null!;

    protected IWalletService WalletService { get; private set; } = null!;

    protected PopUpManager PopUpManager { get; private set; } = null!;

    protected IRemoteConfig RemoteConfig { get; private set; } = null!;

    protected ActionButtonParts Parts => parts;

    /// <summary>
    /// Read from the remote config once, in Setup, so a later change of the config does not reach
    /// this button.
    /// </summary>
    protected string BlockedColorBombClickText { get; private set; } = "";

    public ActionIcon ActionIcon => parts.Icon;

    /// <summary>
    /// Null before linking, so the methods that read it check for that first.
    /// </summary>
    public ActionEntity? ActionEntity => Entity as ActionEntity;

    /// <summary>The scene's effect player; a group hands its own to the buttons in its dialog.</summary>
    public ActionAnimator? animator { get; set; }

    /// <summary>The HUD controller that pauses around purchases; none runs them without pausing.</summary>
    public IHudController? MenuController { get; set; }

    /// <summary>The HUD the bar was connected to; a button that pauses or resumes needs one.</summary>
    protected IHudController Hud => MenuController ?? throw new InvalidOperationException($"The button {Node.Name} has no HUD: its bar is connected to one as it is put together.");

    /// <summary>
    /// The widget itself holds this state, which OnBlocked writes; there is no second copy to keep
    /// in step.
    /// </summary>
    public bool Interactable => parts.Button.Interactable;

    public bool IsTimerShown => parts.Timer.ActiveSelf;

    public string TimerText => parts.TimerText.Text;

    public string BadgeText => parts.BadgeText.Text;

    public bool IsBadgeShown => parts.Badge.ActiveSelf;

    public bool IsPriceShown => parts.Price.ActiveSelf;

    public bool IsActiveBackground => parts.Background.Color == ActionButtonParts.ActiveBackground;

    private void Setup(IAudioManager audioManager, IWalletService walletService, PopUpManager popUpManager, IRemoteConfig remoteConfig)
    {
        AudioManager = audioManager;
        WalletService = walletService;
        PopUpManager = popUpManager;
        RemoteConfig = remoteConfig;
        BlockedColorBombClickText = remoteConfig.GetString(Parameter.BlockedColorBombClickText);
    }

    protected override void Awake() => ShowCreated();

    /// <summary>What a new button shows: its power-up once linked (a dialog's buttons wake after linking), else nothing.</summary>
    protected virtual void ShowCreated()
    {
        if (ActionEntity is { } entity)
        {
            Refresh(entity);
            return;
        }

        // With no entity the button is drawn empty and refuses presses; zero uses and no purchase
        // also hide the badge and the price.
        OnActionType(null);
        OnUsed(false);
        OnBlocked(true);
        OnUsesNumber(null, 0, 0);
    }

    public override void Link(IEntity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        var action = (ActionEntity)entity;
        // A locked power-up skips Refresh, so its uses, price and timer are not read here.
        if (action.actionType.actionType == GameActionType.Locked)
        {
            SetLockedActionButton();
            return;
        }

        if (action.hasPurchase)
        {
            // Refresh only decides whether the price is visible, so its icon and amount have to be
            // written here, before it can show.
            UpdatePurchase(action.purchase.currency, action.purchase.price);
        }

        Refresh(action);
    }

    /// <summary>A tap, heard even while the button refuses presses, so a blocked button can say why.</summary>
    public void OnClick(PointerInfo pointer) => HandleClick();

    public virtual void HandleClick()
    {
        // Only a refused tap gets a notice: a locked power-up shows its own text if it has one,
        // the colour bomb shows the configured text, and other types stay silent.
        if (ActionEntity is { hasActionType: true } entity && !Interactable)
        {
            var type = entity.actionType.actionType;
            if (type == GameActionType.Locked && !string.IsNullOrEmpty(entity.actionType.lockedActionText))
            {
                PopUpManager.ShowAutoPopUp(Node, entity.actionType.lockedActionText, NoticeSeconds);
                return;
            }

            if (type == GameActionType.ColorBomb)
            {
                PopUpManager.ShowAutoPopUp(Node, BlockedColorBombClickText, NoticeSeconds);
                return;
            }
        }

        if (Interactable)
        {
            PerformAction();
        }
    }

    public virtual void PerformAction()
    {
        // Checks the entity as well as the widget, because PerformAction is public and can be
        // called without going through HandleClick.
        if (ActionEntity is not { } entity || IsBlockedEntity(entity) || IsEffectPending)
        {
            return;
        }

        var isThrower = IsThrower(entity);
        // A second tap on a selected power-up takes the selection back, before the uses are looked
        // at and without the click sound. Throwers are left out, so tapping one that is in use
        // goes on to the uses check below.
        if (entity.isUsed && !isThrower)
        {
            UseAction(entity, false);
            return;
        }

        AudioManager.Play(SoundName.ButtonClick, true);
        if (entity.TotalUsesNumber() > 0)
        {
            UseAction(entity, true);
        }
        else
        {
            BuyMore(entity);
        }
    }

    /// <summary>The wallet pays when it can; short of diamonds the shop opens, short of coins a video.</summary>
    protected void BuyMore(ActionEntity entity)
    {
        if (!entity.hasPurchase)
        {
            return;
        }

        // The wallet is asked first, so the shop or the video comes up only when the balance does
        // not cover the price. Without this order a player who can pay would be sent to get more
        // currency.
        if (CanBuyAction(entity))
        {
            BuyAction(entity);
        }
        else if (entity.purchase.currency == InGameCurrency.Diamond)
        {
            BuyCurrency(entity);
        }
        else
        {
            GetCurrencyByVideo(entity);
        }
    }

    /// <summary>Another effect is still playing: a press now would be applied twice or wasted.</summary>
    protected bool IsEffectPending => animator is { IsPending: true };

    public void OnUses(ActionEntity entity, int number) => OnUsesNumber(entity, number, entity.BonusUsesNumber());

    /// <summary>
    /// The array is not read; the total comes from the entity, so the paid and bonus numbers are
    /// shown together by the same path as OnUses.
    /// </summary>
    public void OnBonusUses(ActionEntity entity, Progression.Bonuses.GameActionBonusUse[] bonusUses) =>
        OnUsesNumber(entity, entity.hasUses ? entity.uses.number : 0, entity.BonusUsesNumber());

    public void OnColors(GameEntity entity, Engine.Drawing.Color[] colors, Engine.Drawing.Color[] textColors, int index)
    {
        // The entity passed in belongs to the thrower, not to this power-up, so the type comes
        // from ActionEntity. The colours are read again from the thrower and picked for that type.
        if (ActionEntity is { } action && IsThrower(action))
        {
            ActionIcon.SetThrowerColors(GetThrowerColors(action.actionType.actionType.ToThrowerType()));
        }
    }

    public virtual void OnUsed(ActionEntity entity) => OnUsed(true);

    /// <summary>
    /// A thrower keeps the active background when its used mark goes, matching what Refresh draws;
    /// other power-ups return to the default one.
    /// </summary>
    public virtual void OnUsedRemoved(ActionEntity entity) => OnUsed(IsThrower(entity));

    public virtual void OnBlockedButton(ActionEntity entity, bool isBlocked) => OnBlocked(isBlocked);

    public virtual void OnTimer(ActionEntity entity, bool isShow, DateTime minExpireDateTime, bool isExpireSoon) =>
        UpdateTimerState(isShow, minExpireDateTime);

    /// <summary>The power-up is spent: the button goes with it. A locked power-up is never spent, so its button stays to say why.</summary>
    public virtual void OnDestroyed(ActionEntity entity)
    {
        if (entity.hasActionType && entity.actionType.actionType == GameActionType.Locked)
        {
            return;
        }

        OnEntityDestroyed(entity);
    }

    /// <summary>
    /// A power-up without parameters has no colour to show and gives an empty array, not null.
    /// </summary>
    public virtual Engine.Drawing.Color[] GetDiagramColors() =>
        ActionEntity is { hasParameters: true } entity ? [entity.parameters.color] : [];

    /// <summary>The badge reads "x3+2" for three paid and two bonus uses; the price shows once none is left.</summary>
    public virtual void OnUsesNumber(ActionEntity? entity, int number, int bonusNumber)
    {
        // Worked cases: 3 paid and 2 bonus show the badge; 0 and 0 with a purchase show the price
        // and leave the button open for buying; 0 and 0 without a purchase block it.
        parts.BadgeText.Text = UsesText(number, bonusNumber);
        var total = number + bonusNumber;
        var hasPurchase = entity is { hasPurchase: true };
        // An entity already blocked is left alone, as writing false here would unblock it just
        // because uses remain.
        if (entity is not null && !IsBlockedEntity(entity))
        {
            // This view only ever blocks; the game unblocks at its next ready phase.
            entity.ReplaceBlockedButton(total <= 0 && !hasPurchase);
        }

        // Only paid uses count toward the limit: 100 paid hide the badge, while 99 paid and 5
        // bonus still show "x99+5".
        parts.Badge.SetActive(total > 0 && number < UnlimitedUses);
        SetPurchaseVisibility(total <= 0 && hasPurchase);
    }

    /// <summary>
    /// A part that is zero drops out with its sign, so two bonus uses alone read "+2" and no uses
    /// give an empty string.
    /// </summary>
    public static string UsesText(int number, int bonusNumber) =>
        (number > 0 ? string.Create(CultureInfo.InvariantCulture, $"x{number}") : "")
        + (bonusNumber > 0 ? string.Create(CultureInfo.InvariantCulture, $"+{bonusNumber}") : "");

    public void OnActionType(GameActionType? type)
    {
        if (type is null)
        {
            ActionIcon.SetupEmpty();
            return;
        }

        // The icon is built from the linked entity, not from the type passed in, so a type other
        // than null expects a linked entity. Thrower colours go on after that set-up.
        ActionIcon.SetupActionEntity(ActionEntity);
        if (type.Value.IsThrowerAction())
        {
            ActionIcon.SetThrowerColors(GetThrowerColors(type.Value.ToThrowerType()));
        }
    }

    public void OnUsed(bool isUsed) => parts.Background.Color = isUsed ? ActionButtonParts.ActiveBackground : ActionButtonParts.DefaultBackground;

    /// <summary>
    /// This only makes the widget refuse presses; OnClick still arrives, which is how HandleClick
    /// can explain the refusal.
    /// </summary>
    public void OnBlocked(bool isBlocked) => parts.Button.Interactable = !isBlocked;

    public void UpdatePurchase(InGameCurrency currency, int price)
    {
        parts.PriceIcon.Source = currency.GetSprite();
        parts.PriceText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    public void SetPurchaseVisibility(bool visible) => parts.Price.SetActive(visible);

    public void SetBadgeVisibility(bool visible) => parts.Badge.SetActive(visible);

    /// <summary>
    /// The countdown ignores a call that repeats the same state and end, so refreshing the button
    /// does not restart its clock.
    /// </summary>
    public void UpdateTimerState(bool isActive, DateTime minExpireDateTime) => parts.Countdown.Show(isActive, minExpireDateTime);

    /// <summary>Days, hours, minutes and (under a day) seconds, blank where a part is zero.</summary>
    public static string ExpireText(TimeSpan span)
    {
        // Zero and negative values print nothing, so a span already past its end shows no numbers.
        static string Part(int value, string unit) => value > 0 ? string.Create(CultureInfo.InvariantCulture, $"{value}{unit}") : "";
        // 25 hours, 30 minutes and 10 seconds read "1d 1h 30m", with the seconds dropped because a
        // day is present. The separators stay even around blank parts.
        return string.Join(' ', Part(span.Days, "d"), Part(span.Hours, "h"), Part(span.Minutes, "m"), span.Days == 0 ? Part(span.Seconds, "s") : "");
    }

    public void UseAction(ActionEntity entity, bool isUsed)
    {
        if (isUsed)
        {
            AddUsedBonusStatistics(entity);
        }

        // Kept in a local so that a request sent after the effect goes to the contexts of the
        // press.
        var contexts = Contexts;
        if (!entity.hasActionType)
        {
            return;
        }

        // Read at the press: a power-up gone during its effect still sends its request, which the game then
        // turns down and gives the turn back for.
        var type = entity.actionType.actionType;
        // A power-up without parameters sends zero, the default colour and no block.
        var parameters = entity.hasParameters ? entity.parameters : null;
        void Request()
        {
            if (contexts?.input is { } input)
            {
                input.CreateEntity().AddGameAction(type, parameters?.value ?? 0, parameters?.color ?? default, parameters?.block, isUsed);
            }
        }

        // Cancelling plays no effect and is sent at once, as is a use without an animator. With
        // one, Request is handed over, and the animator may drop it, for example when there is no
        // bottom row to destroy.
        if (animator is { } effects && contexts is not null && isUsed)
        {
            effects.AfterActionAnimation(entity, contexts, Node.WorldPosition, Request);
        }
        else
        {
            Request();
        }
    }

    /// <summary>
    /// Only looks at the balance; the payment itself is made in BuyAction.
    /// </summary>
    public bool CanBuyAction(ActionEntity entity) =>
        entity.hasPurchase && WalletService.HasCurrency(entity.purchase.currency.GetCurrencyId(), entity.purchase.price);

    public void BuyAction(ActionEntity entity)
    {
        var purchase = new Purchase { Currency = entity.purchase.currency, Price = entity.purchase.price };
        // The outcome comes through the callbacks, so code placed after this call cannot count on
        // the purchase being settled.
        WalletService.DecreaseValueOrShowShop(purchase, entity.actionType.actionType.ToString(), Node, () => OnBuyActionSuccess(entity), () => OnBuyActionFailed(entity), null);
    }

    public virtual void OnBuyActionSuccess(ActionEntity entity)
    {
        // The entity may have gone, or lost its purchase, by the time the wallet answers, so both
        // are checked before it is changed.
        if (!entity.IsEnabled || !entity.hasPurchase)
        {
            return;
        }

        var bought = entity.purchase.usesNumber;
        // The bought uses are added to the paid ones: none left and 3 bought gives 3. The power-up
        // is then used straight away, so the tap that led to the purchase needs no repeat; a
        // purchase of zero uses sends nothing.
        entity.ReplaceUses((entity.hasUses ? entity.uses.number : 0) + bought);
        if (bought > 0)
        {
            UseAction(entity, true);
        }
    }

    public virtual void OnBuyActionFailed(ActionEntity entity)
    {
    }

    public virtual void OnPurchaseSuccess(ActionEntity entity)
    {
        if (entity.IsEnabled && entity.hasPurchase)
        {
            // The currency has arrived but the power-up is not paid for yet, so the purchase is
            // tried again from the start.
            BuyAction(entity);
        }
    }

    public virtual void OnPurchaseFailed(ActionEntity entity)
    {
    }

    public void BuyCurrency(ActionEntity entity)
    {
        // The pause is asked for before the shop opens, and Answer undoes it. Without a HUD this
        // throws here, before any shop is shown.
        ReplaceGameStateOnNextFrame(GameState.Paused);
        var price = new GameActionPurchase { Currency = entity.purchase.currency, Price = entity.purchase.price, UsesNumber = entity.purchase.usesNumber };
        var shop = PopUpManager.ShowShopPopUp(Node, price);
        // Both handlers share this flag, so a success followed by a fail resumes the game and runs
        // a follow-up just once.
        var answered = false;
        void Answer(Action then)
        {
            // A shop showing answers this purchase once, whichever way it ends first.
            if (!answered)
            {
                answered = true;
                Resume(then);
            }
        }

        shop.PurchaseSuccessHandler += _ => Answer(() => OnPurchaseSuccess(entity));
        shop.PurchaseFailHandler += _ => Answer(() => OnPurchaseFailed(entity));
    }

    public void GetCurrencyByVideo(ActionEntity entity)
    {
        ReplaceGameStateOnNextFrame(GameState.Paused);
        var video = PopUpManager.ShowRewardedVideoPopUp(Node, new Purchase { Currency = entity.purchase.currency, Price = entity.purchase.price });
        // Success and failure both go through Resume, as an ending that skipped it would leave the
        // game paused.
        video.OnSuccess = () => Resume(() => OnPurchaseSuccess(entity));
        video.OnFail = () => Resume(() => OnPurchaseFailed(entity));
    }

    /// <summary>Pauses and resumes only through the HUD, which keeps the books of what is open over the game.</summary>
    public void ReplaceGameStateOnNextFrame(GameState state) => Hud.ReplaceGameStateOnNextFrame(state);

    protected override void AddEntityListeners(IEntity entity)
    {
        // RemoveEntityListeners has to mirror this call, or the entity would go on notifying a
        // button that has been unlinked.
        ActionButtonListeners.Add((ActionEntity)entity, this);
        base.AddEntityListeners(entity);
    }

    protected override void RemoveEntityListeners(IEntity entity)
    {
        ActionButtonListeners.Remove((ActionEntity)entity, this);
        base.RemoveEntityListeners(entity);
    }

    /// <summary>
    /// Only a thrower present at this moment is listened to; with none, later colour changes do not
    /// reach the button.
    /// </summary>
    protected override void AddContextsListeners(Contexts contexts) => contexts.game.throwerEntity?.AddColorsListener(this);

    protected override void RemoveContextsListeners(Contexts contexts)
    {
        // The thrower may have gone or lost its listeners before the button does, so both are
        // checked before removing.
        if (contexts.game.throwerEntity is { hasColorsListener: true } thrower)
        {
            thrower.RemoveColorsListener(this);
        }
    }

    protected void Refresh(ActionEntity entity)
    {
        // Expects an entity with an action type. The uses come after the blocked state because
        // OnUsesNumber may itself block the entity, and drawing the old state afterwards could
        // open the button again.
        OnActionType(entity.actionType.actionType);
        OnUsed(entity.isUsed || IsThrower(entity));
        OnBlocked(IsBlockedEntity(entity));
        OnUsesNumber(entity, entity.hasUses ? entity.uses.number : 0, entity.BonusUsesNumber());
        UpdateTimerState(entity.hasTimer && entity.timer.isShow, entity.hasTimer ? entity.timer.minExpireDateTime : default);
    }

    /// <summary>
    /// Null when there are no contexts, no thrower or no colours on it; callers pass that on to the
    /// icon.
    /// </summary>
    protected Engine.Drawing.Color[]? GetThrowerColors(ThrowerType type) =>
        Contexts?.game.throwerEntity is { hasColors: true } thrower
            ? ThrowerUtils.GetThrowerColorsForIndex(thrower.colors.colors, type, thrower.colors.index)
            : null;

    protected static bool IsThrower(ActionEntity entity) => entity.hasActionType && entity.actionType.actionType.IsThrowerAction();

    /// <summary>
    /// An entity without the component counts as not blocked.
    /// </summary>
    protected static bool IsBlockedEntity(ActionEntity entity) => entity.hasBlockedButton && entity.blockedButton.isBlocked;

    private void Resume(Action then)
    {
        // Asks for the resume first, then runs the follow-up at once. A HUD that defers the
        // change, as BarAloneHud does to the end of the frame, lets the follow-up purchase start
        // before play moves on.
        ReplaceGameStateOnNextFrame(GameState.Resumed);
        then();
    }

    private void SetLockedActionButton()
    {
        OnUsed(false);
        OnBlocked(true);
        parts.Badge.SetActive(false);
        SetPurchaseVisibility(false);
    }

    private void AddUsedBonusStatistics(ActionEntity entity)
    {
        // Throwers are not counted, and a game without statistics records nothing.
        if (Contexts?.game is not { hasStatistics: true } game || IsThrower(entity))
        {
            return;
        }

        var usage = game.statistics.gameActionsUsage;
        var type = entity.actionType.actionType;
        var row = usage.FirstOrDefault(r => r.gameAction == type);
        if (row is null)
        {
            // The first use of a type adds its row at zero, and the shared increment below brings
            // it to 1; later uses find that row.
            row = new BonusStatistics { gameAction = type, usageCount = 0 };
            usage.Add(row);
        }

        row.usageCount++;
    }
}
