/*
 * Replaces the wallet, localization and bonus services and a linked scene button with in-memory
 * versions, so gameplay tests can run the simulation and then read what it asked for. The service
 * calls that return tasks answer with tasks that are already finished, so awaiting them costs no
 * frames. StandInServices records successful payments and can be switched to failing ones, while
 * StandInButton keeps the last entity or entities it was linked to.
 */
using Pellix.App.Localization;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Setup;
using Pellix.Progression.Bonuses;

namespace Pellix.Tests.Gameplay;

/// <summary>The services of other subsystems, as little as the simulation needs of them.</summary>
internal sealed class StandInServices : IWalletService, ILocalization, IBonusManager
{
    public List<(string Currency, int Amount)> Payments { get; } = [];

    /// <summary>The wallet display's delay as each payment arrived.</summary>
    public List<float> CounterDelays { get; } = [];

    /// <summary>Makes every payment fault, as a wallet whose file cannot be written does.</summary>
    public bool FailsPayments { get; set; }

    public Task<bool> IncreaseValue(string currencyId, int amount)
    {
        // The failure comes back as a faulted task, not as an exception thrown at the call, and it
        // returns before anything is recorded, so a failed payment leaves both lists as they were.
        if (FailsPayments)
        {
            return Task.FromException<bool>(new IOException("the disk is full"));
        }

        Payments.Add((currencyId, amount));
        // The delay is a static value that can change later, so it is copied now; entry i here
        // belongs to Payments[i].
        CounterDelays.Add(Pellix.Hud.Wallet.WalletView.animationDelay);
        return Task.FromResult(true);
    }

    /// <summary>
    /// Empty accessors drop the handler, so subscribers are accepted but never called.
    /// </summary>
    public event WalletCurrencyIncreaseHandler? OnWalletCurrencyIncrease { add { } remove { } }

    public event WalletCurrencyDecreaseHandler? OnWalletCurrencyDecrease { add { } remove { } }

    public bool HasCurrency(string currencyName, int value) => true;

    public int GetCurrencyValue(string currencyName) => 0;

    public Task<bool> DecreaseValue(string currencyName, int value, string purchaseName) => Task.FromResult(true);

    /// <summary>
    /// Succeeds at once on the caller's stack without recording anything; onFail and onShowShop are
    /// never called.
    /// </summary>
    public void DecreaseValueOrShowShop(Purchase purchase, string purchaseName, Engine.Scenes.Node parent, Action? onSuccess, Action? onFail, Action? onShowShop) => onSuccess?.Invoke();

    public void CheckCurrencyOrShowShop(Purchase purchase, Engine.Scenes.Node parent, Action? onSuccess, Action? onFail, Action? onShowShop) => onSuccess?.Invoke();

    /// <summary>
    /// The result shows both key and arguments, so a test can check them together:
    /// "AutoPopUp.CurrencyBonus" with 10 gives "AutoPopUp.CurrencyBonus:10", and a key without
    /// arguments still ends in a colon.
    /// </summary>
    public Task<string> GetString(string key, params object[] arguments) => Task.FromResult($"{key}:{string.Join(",", arguments)}");

    public Task<GameAction[]> AddBonusActions(GameAction[] actions) => Task.FromResult(actions);

    public Task SaveBonus(BonusAction bonus) => Task.CompletedTask;

    public Task ConsumeBonusAction(int id, bool isCompletely = false) => Task.CompletedTask;
}

/// <summary>A scene object the set-up links or subscribes; it only remembers what it was given.</summary>
internal sealed class StandInButton : IMultipleView, IObserver
{
    public IEntity? Entity { get; private set; }

    public IEntity[] Entities { get; private set; } = [];

    public bool Observed { get; private set; }

    public void Link(IEntity entity, Contexts contexts) => Entity = entity;

    public void Link(IEntity[] entities, Contexts contexts) => Entities = entities;

    public void Observe(Contexts contexts) => Observed = true;
}
