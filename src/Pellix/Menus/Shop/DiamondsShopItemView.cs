using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Menus.Shop;

/// <summary>The parts of a diamond entry beyond those of every store entry.</summary>
public sealed record DiamondsShopItemView(
    ShopItemView Item,
    Node BestValue,
    Node Sale,
    Node MostPopular,
    Panel MostPopularFill,
    Node DiamondsNumber,
    TextView NumberText,
    Node AdsBonus,
    TextView AdsBonusText,
    Node AdsImage,
    Panel Footer,
    Node Timer,
    TextView TimerText,
    Node LoadingCover,
    Node FlareContainer,
    Node Flare,
    Node Glow);
