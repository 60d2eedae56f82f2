/*
 * Puts pop-ups on a canvas and hands each back to its opener. The showing methods lead to Show,
 * directly or through ShowPopUp and ShowWith: it finds the canvas, picks or builds the pop-up,
 * wakes it if it is inactive and moves it to the end of the canvas's children. The opener's data
 * is set after that, so on a reused pop-up it overwrites what the previous opener left. The
 * methods that need a localized text await it before they show anything.
 */
using System.Numerics;
using Pellix.App.Localization;
using Pellix.Core;
using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Ui.PopUps;

/// <summary>
/// Shows every pop-up by type. It keeps no list: a pop-up of the type already under the pop-up canvas is
/// reused (unless it is on its way out), otherwise one is built from its template.
/// </summary>
public sealed class PopUpManager(TemplateRegistry instantiator, ILocalization localization, Stage stage)
{
    public const string PopUpCanvasName = "PopUpCanvas";

    /// <summary>
    /// The cast holds because the predicate accepts nothing but T, subclasses included. The path is
    /// used when no reusable T is on the canvas, and the type serves the error message alone.
    /// </summary>
    public T ShowPopUp<T>(Node parent, string path, Node? destination = null)
        where T : Component => (T)Show(parent, path, destination, c => c is T, typeof(T));

    public AutoPopUp ShowAutoPopUp(Node parent, string description, float duration)
    {
        var notice = ShowPopUp<AutoPopUp>(parent, PopUpPaths.AutoPopUp);
        notice.SetupData(description, duration);
        return notice;
    }

    /// <param name="diamondsImage">The diamond counter's image on the currency overlay: the currency picture flies there.</param>
    public CurrencyAutoPopUp ShowCurrencyAutoPopUp(Node parent, string description, float duration, Node? diamondsImage, float currencyAnimationDelay)
    {
        var notice = ShowPopUp<CurrencyAutoPopUp>(parent, PopUpPaths.CurrencyAutoPopUp);
        notice.SetupData(description, duration, currencyAnimationDelay, diamondsImage);
        return notice;
    }

    /// <summary>
    /// The text is awaited before the notice is shown, so the notice never stands on screen without
    /// it. The canvas is looked up after the wait, from the state the stage has by then.
    /// </summary>
    public async Task<ImagedAutoPopUp> ShowSniperScopePopUp(Node parent, Node targetImage, float duration)
    {
        var text = await localization.GetString("AutoPopUp.SniperScope");
        var notice = ShowPopUp<ImagedAutoPopUp>(parent, PopUpPaths.SniperScopePopUp);
        notice.SetupData(text, duration, targetImage);
        return notice;
    }

    /// <summary>
    /// The value goes to the localization together with the key, so the returned text already
    /// carries it.
    /// </summary>
    public async Task<ImagedAutoPopUp> ShowPowerPopUp(Node parent, int value, Node targetImage, float duration)
    {
        var text = await localization.GetString("AutoPopUp.PowerBalls", value);
        var notice = ShowPopUp<ImagedAutoPopUp>(parent, PopUpPaths.PowerPopUp);
        notice.SetupData(text, duration, targetImage);
        return notice;
    }

    /// <summary>
    /// Unlike the other two imaged notices, this one is given a position instead of a target node,
    /// and an optional end action that is handed on to the notice.
    /// </summary>
    public async Task<ImagedAutoPopUp> ShowAdditionalPellixPopUp(Node parent, Vector2 targetPosition, float duration, Action? endAction)
    {
        var text = await localization.GetString("AutoPopUp.AdditionalPellix");
        var notice = ShowPopUp<ImagedAutoPopUp>(parent, PopUpPaths.AdditionalPellixPopUp);
        notice.SetupData(text, duration, targetPosition, endAction);
        return notice;
    }

    public InfoPopUp ShowInfoPopUp(Node parent, string title, string description, bool showsCancelButton)
    {
        var popUp = ShowPopUp<InfoPopUp>(parent, PopUpPaths.InfoPopUp);
        popUp.Title = title;
        popUp.Description = description;
        popUp.ShowsCancelButton = showsCancelButton;
        return popUp;
    }

    /// <summary>
    /// The template at this path carries an ActionPurchaseConfiramtionPopUp, which is also a
    /// PurchaseConfirmationPopUp, so the type test accepts it. An instance left by
    /// ShowBuyActionPopUp can therefore be reused here, and every property is set anew.
    /// </summary>
    public PurchaseConfirmationPopUp ShowPurchaseConfirmationPopUp(Node parent, int usesNumber, string title, string purchaseImage, Purchase purchase, string purchaseName)
    {
        var popUp = ShowPopUp<PurchaseConfirmationPopUp>(parent, PopUpPaths.PurchaseConfirmationPopUp);
        popUp.UsesNumber = usesNumber;
        popUp.Title = title;
        popUp.PurchaseThemedImage = purchaseImage;
        popUp.Purchase = purchase;
        popUp.PurchaseName = purchaseName;
        return popUp;
    }

    public ActionPurchaseConfiramtionPopUp ShowBuyActionPopUp(Node parent, GameAction gameAction) =>
        ShowWith<ActionPurchaseConfiramtionPopUp>(parent, PopUpPaths.PurchaseConfirmationPopUp, p => p.GameAction = gameAction);

    public RewardedVideoPopUp ShowRewardedVideoPopUp(Node parent, Purchase purchase) =>
        ShowWith<RewardedVideoPopUp>(parent, PopUpPaths.RewardedVideoPopUp, p => p.Purchase = purchase);

    public SettingsPopUp ShowSettingsPopUp(Node parent, Node? destination) => ShowPopUp<SettingsPopUp>(parent, PopUpPaths.SettingsPopUp, destination);

    public RateUsPopUp ShowRateUsPopUp(Node parent) => ShowPopUp<RateUsPopUp>(parent, PopUpPaths.RateUsPopUp);

    public ProgressMissionPopUp ShowProgressMissionPopUp(Node parent, ProgressMission progressMission) =>
        ShowWith<ProgressMissionPopUp>(parent, ProgressMissionPopUp.PopUpPath, p => p.ProgressMission = progressMission);

    public LevelBonusPopUp ShowLevelBonusPopUp(Node parent, LevelBonus levelBonus) =>
        ShowWith<LevelBonusPopUp>(parent, LevelBonusPopUp.PopUpPath, p => p.LevelBonus = levelBonus);

    /// <summary>
    /// Calls Show itself because ShowPopUp accepts only Component types, and the shop is asked for
    /// by IShopPopUp. The purchase is assigned even when it is null, which clears the one a
    /// previous opener left on a reused shop.
    /// </summary>
    public IShopPopUp ShowShopPopUp(Node parent, Purchase? purchase)
    {
        var shop = (IShopPopUp)Show(parent, PopUpPaths.ShopPopUp, null, c => c is IShopPopUp, typeof(IShopPopUp));
        shop.Purchase = purchase;
        return shop;
    }

    // Most pop-ups take one value from their opener before they start.
    private T ShowWith<T>(Node parent, string path, Action<T> set)
        where T : Component
    {
        var popUp = ShowPopUp<T>(parent, path);
        set(popUp);
        return popUp;
    }

    /// <summary>
    /// The same predicate chooses a pop-up to reuse and finds the component on a freshly built
    /// template, so both ways end with a component the caller can cast.
    /// </summary>
    private Component Show(Node parent, string path, Node? destination, Func<Component, bool> matches, Type type)
    {
        var canvas = FindCanvas(parent);
        // Only components sitting directly on the canvas's children are searched, so a pop-up must
        // be on the root node of its template, where PopUpFrame puts it.
        var popUp = canvas.Children.SelectMany(n => n.Components).FirstOrDefault(c => matches(c) && IsReusable(c));
        if (popUp is null)
        {
            // The prefix is added here: "PopUps/InfoPopUp" is instantiated as
            // "Prefabs/PopUps/InfoPopUp". A template without the wanted component on its root
            // fails at once with its path in the message.
            var node = instantiator.Instantiate(PopUpPaths.Prefix + path, canvas);
            popUp = node.Components.FirstOrDefault(matches)
                ?? throw new InvalidOperationException($"The template at {path} carries no {type.Name}.");
        }
        else if (!popUp.Node.ActiveSelf)
        {
            // IsReusable also lets inactive pop-ups through, even a closing one once its node is
            // inactive, so a reused one may have to be switched on again.
            popUp.Node.SetActive(true);
        }

        // Counted after a new pop-up has been added: with four children, the pop-up goes to index
        // 3, the last place.
        popUp.Node.SiblingIndex = canvas.Children.Count - 1;
        if (popUp is PopUp modal)
        {
            // Set on each showing, null included, so a reused pop-up does not keep the destination
            // of its previous opener.
            modal.AnimationDestinationObject = destination;
        }

        return popUp;
    }

    // A pop-up closed this frame, or a notice already fading, is on its way out: a new one is built instead.
    private static bool IsReusable(Component component) => component switch
    {
        { IsAlive: false } => false,
        PopUp { IsClosing: true } popUp => !popUp.Node.ActiveSelf,
        AutoPopUp { IsDying: true } => false,
        _ => true,
    };

    /// <summary>
    /// A canvas node with the fixed name wins, provided it is active in the hierarchy. Otherwise
    /// the canvas found upward from the parent is used, and having neither is an error.
    /// </summary>
    private Node FindCanvas(Node parent)
    {
        if (stage.FindNode(PopUpCanvasName) is { ActiveInHierarchy: true } named)
        {
            return named;
        }

        return parent.GetComponentInParent<UiCanvas>()?.Node
            ?? throw new InvalidOperationException($"No {PopUpCanvasName} and no canvas above {parent.Name} to show a pop-up on.");
    }
}
