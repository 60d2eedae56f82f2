using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Menus.Shop;

/// <summary>The parts of a store entry its script writes to; the caption and the cover are optional.</summary>
public sealed record ShopItemView(ImageView Image, TextView Name, TextView Price, Node Button, Node? PurchasedCaption = null, Node? ObscuringScreen = null);
