using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Menus.Memberships;

/// <summary>The parts of a membership entry of the shop.</summary>
public sealed record ShopSubscriptionItemView(
    Node Button,
    TextView Name,
    TextView FreeTrial,
    TextView Price,
    Node PurchasedCaption,
    Node BuyButton,
    Node FreeTrialStrip,
    Node LoadingIndicator,
    Node Border,
    Node ObscuringScreen);
