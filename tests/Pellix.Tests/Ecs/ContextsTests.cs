/*
 * Covers the Contexts root as a whole: the shared instance, what Reset clears and keeps, the index
 * from action type to entities, and uniqueness in the service context. The first test works on the
 * process-wide instance and has to clean up after itself, while the others build their own root.
 */
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Game;

namespace Pellix.Tests.Ecs;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters because
/// sharedInstance is static state.
/// </summary>
[Collection(nameof(SerialGames))]
public sealed class ContextsTests
{
    [Fact]
    public void The_shared_root_is_one_and_a_reset_keeps_its_contexts_empty_and_numbered_afresh()
    {
        var root = Contexts.sharedInstance;
        Assert.Same(root, Contexts.sharedInstance);
        var contexts = root.allContexts;
        Assert.Equal([root.action, root.ball, root.block, root.border, root.game, root.input, root.service], contexts);
        root.game.ReplaceScore(1);
        root.block.CreateEntity().AddLifepoints(3);

        root.Reset();

        // Reset empties the context objects and keeps them, so references taken earlier stay
        // valid; numbering of new entities restarts at 0.
        Assert.Equal(contexts, root.allContexts);
        Assert.All(root.allContexts, context => Assert.Equal(0, context.Count));
        Assert.Equal(0, root.game.CreateEntity().CreationIndex);
        // The check above has just created an entity in the shared root, and this second reset
        // removes it for whoever uses the root next.
        root.Reset();
    }

    [Fact]
    public void The_action_type_index_finds_every_power_up_of_a_type_and_follows_a_type_change()
    {
        var contexts = new Contexts();
        var first = Mapper.CreateEntity(contexts.action, new GameAction { Type = GameActionType.Earthquake });
        var second = Mapper.CreateEntity(contexts.action, new GameAction { Type = GameActionType.Earthquake });

        Assert.Equal(2, contexts.action.GetEntitiesWithActionType(GameActionType.Earthquake).Count);
        Assert.Empty(contexts.action.GetEntitiesWithActionType(GameActionType.Border));

        // Replacing the component moves the entity from one key to the other, so no separate index
        // update is needed.
        second.ReplaceActionType(GameActionType.Border, GameActionUseType.Step, null, 0);
        Assert.Equal([first], contexts.action.GetEntitiesWithActionType(GameActionType.Earthquake));
        Assert.Equal([second], contexts.action.GetEntitiesWithActionType(GameActionType.Border));

        contexts.Reset();
        Assert.Empty(contexts.action.GetEntitiesWithActionType(GameActionType.Border));
        // The index must still follow entities created after the reset, not merely be empty.
        Mapper.CreateEntity(contexts.action, new GameAction { Type = GameActionType.Border });
        Assert.Single(contexts.action.GetEntitiesWithActionType(GameActionType.Border));
    }

    [Fact]
    public void Services_are_unique_per_kind()
    {
        var contexts = new Contexts();
        var first = new Wallet();
        var second = new Wallet();
        contexts.service.SetWalletService(first);
        Assert.Throws<Engine.Entities.EntitiesException>(() => contexts.service.SetWalletService(second));
        // Replace swaps the instance where Set refuses, and the context still holds one entity.
        contexts.service.ReplaceWalletService(second);
        Assert.Same(second, contexts.service.walletService.instance);
        Assert.Equal(1, contexts.service.Count);
    }

    private sealed class Wallet : Pellix.App.Wallet.IWalletService
    {
        /// <summary>
        /// Explicit empty accessors satisfy the interface without a backing field; subscribers are
        /// dropped.
        /// </summary>
        public event Pellix.App.Wallet.WalletCurrencyIncreaseHandler? OnWalletCurrencyIncrease { add { } remove { } }

        public event Pellix.App.Wallet.WalletCurrencyDecreaseHandler? OnWalletCurrencyDecrease { add { } remove { } }

        public bool HasCurrency(string currencyName, int value) => true;

        public int GetCurrencyValue(string currencyName) => 0;

        public Task<bool> IncreaseValue(string currencyName, int value) => Task.FromResult(true);

        public Task<bool> DecreaseValue(string currencyName, int value, string purchaseName) => Task.FromResult(true);

        public void DecreaseValueOrShowShop(Pellix.Core.Purchase purchase, string purchaseName, Engine.Scenes.Node parent, Action? onSuccess, Action? onFail, Action? onShowShop)
        {
        }

        public void CheckCurrencyOrShowShop(Pellix.Core.Purchase purchase, Engine.Scenes.Node parent, Action? onSuccess, Action? onFail, Action? onShowShop)
        {
        }
    }
}
