/*
 * Builds the overlay's node tree and the object that animates it. Build makes the dimming panel
 * and calls Counter once for coins and once for diamonds. Each call returns the node to place in
 * the tree and hands out a CurrencyCounter that refers to the same widgets, so what the animation
 * container moves is what the tree shows.
 */
using System.Numerics;
using Pellix.App.Wallet;
using Pellix.Engine.Drawing;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Ui.Kit;

namespace Pellix.Hud.Currencies;

/// <summary>The currency overlay's layout: a full-screen dimming layer and, for each currency, a counter panel that rests off the right edge.</summary>
public static class CurrenciesOverlayTemplate
{
    public static Node Build(out CurrenciesAnimationContainer container)
    {
        // Starts at alpha 0, so the full-screen layer darkens nothing until its colour is changed.
        var dim = new Panel { Color = Color.Black.WithAlpha(0), CornerRadius = 0 };
        var coins = Counter(InGameCurrency.Coin, Icons.Coin, out var coinCounter);
        var diamonds = Counter(InGameCurrency.Diamond, Icons.Diamond, out var diamondCounter);
        container = new CurrenciesAnimationContainer(dim, coinCounter, diamondCounter);
        return new Node("CurrenciesAnimationContainer")
        {
            new Widget().Stretch(),
            container,
            new Node("ObscuringScreen") { new Widget().Stretch(), dim },
            coins,
            diamonds,
        };
    }

    private static Node Counter(InGameCurrency currency, string icon, out CurrencyCounter counter)
    {
        var text = Kit.Text("0", TextStyles.Number.At(24));
        // PlayOnEnable is off because the burst belongs to a spend; otherwise enabling the node
        // would set it off.
        var burst = new ParticleEffect(ParticlePresets.Sparks(currency == InGameCurrency.Coin ? Palette.Gold : Palette.Offer) with { PlayOnEnable = false });
        var sliding = new Widget().At(new Vector2(1, 1), new Vector2(150, 48), new Vector2(-8, -150));
        // With the pivot in the middle of the right edge, the position places that edge, and a
        // wider panel would grow to the left.
        sliding.Pivot = new Vector2(1, 0.5f);
        var counterNode = new Node("Counter") { new Widget().Stretch(44, 0, 12, 0), text };
        var image = new Node("Image")
        {
            sliding,
            new Panel { Color = Palette.Panel, CornerRadius = 24, Outline = Palette.Raised, OutlineWidth = 2 },
            new Node("Icon") { new Widget().At(new Vector2(0, 0.5f), new Vector2(32, 32), new Vector2(24, 0)), new ImageView(icon), burst },
            counterNode,
        };
        var node = new Node(currency + "Container") { new Widget().Stretch(), image };
        counter = new CurrencyCounter(currency, node, sliding, counterNode, text, burst);
        return node;
    }
}
