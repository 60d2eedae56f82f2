using Pellix.App.Wallet;
using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;

namespace Pellix.Hud.Currencies;

/// <summary>One currency's part of the overlay: its container, the panel that slides in, the counter, its text and the burst of a spend.</summary>
public sealed record CurrencyCounter(InGameCurrency Currency, Node Container, Widget SlidingImage, Node Counter, TextView CounterText, ParticleEffect? Particles = null);
