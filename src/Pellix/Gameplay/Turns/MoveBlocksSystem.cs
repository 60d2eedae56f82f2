using Pellix.App.Localization;
using Pellix.App.Wallet;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Timing;
using Pellix.Game;
using Pellix.Gameplay.Setup;

namespace Pellix.Gameplay.Turns;

/// <summary>
/// After a volley every block steps down, row by row from the bottom, resting on what lies below. A field with
/// no box in sight pays the cleared-field bonus and brings the rest down until a box shows. A box at the bottom
/// loses the level; one close to it raises the attention warning.
/// </summary>
public sealed class MoveBlocksSystem(Contexts contexts, Services services) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem, ITearDownSystem
{
    public const int RowDelay = 100;
    public const int EndDelay = 500;
    public const int BonusDelay = 1000;
    public const int MessageDelay = 2000;
    public const int BonusDiamonds = 10;
    public const float ClearedFieldDistance = 4;
    public const string DiamondCurrencyId = "diamond";
    public const string BonusMessageKey = "AutoPopUp.CurrencyBonus";
    public const string BonusErrorKey = "AutoPopUp.BonusError";
    public const float WalletAnimationDelay = 0.6f;

    private readonly GameWaits _waits = new(services.scheduler);
    private IWalletService _walletService = null!;
    private ILocalization _localization = null!;

    // A frozen block can hold hidden boxes up for several turns: the field is cleared once, so it pays once.
    private bool _clearedFieldPaid;

    public void Initialize()
    {
        _walletService = contexts.service.walletService.instance;
        _localization = contexts.service.localizationService.instance;
    }

    public void TearDown() => _waits.End();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.GamePhase.Added());

    protected override bool Filter(GameEntity entity) => entity.hasGamePhase && entity.gamePhase.value == GamePhase.MoveBlocks;

    protected override void Execute(List<GameEntity> entities) => MoveBlocks().Forget();

    private async Task MoveBlocks()
    {
        var result = StepResult.None;
        if (Mapper.HasActiveBoxes(contexts.block))
        {
            if (Mapper.HasVisibleBoxes(contexts.block))
            {
                _clearedFieldPaid = false;
                result = await MoveBlocksOnce(Mapper.GetActiveEntities(contexts.block), 1);
            }
            else
            {
                result = await BringClearedFieldDown();
            }
        }

        await _waits.Delay(EndDelay);
        Finish(result);
    }

    private async Task<StepResult> BringClearedFieldDown()
    {
        if (!_clearedFieldPaid)
        {
            _clearedFieldPaid = true;
            await PayClearedFieldBonus();
        }

        // Frozen blocks can hold the rest up for good: stop once a step moves nothing.
        while (!Mapper.HasVisibleBoxes(contexts.block))
        {
            var step = await MoveBlocksOnce(Mapper.GetActiveEntities(contexts.block), 1);
            _waits.Token.ThrowIfCancellationRequested();
            if (!step.Moved)
            {
                break;
            }
        }

        return await MoveBlocksOnce(Mapper.GetActiveEntities(contexts.block), ClearedFieldDistance);
    }

    private async Task PayClearedFieldBonus()
    {
        await _waits.Delay(BonusDelay);
        contexts.game.ReplaceTimeSpeed(1);

        // The counters wait for the message's diamonds to fly before they roll.
        WalletCounterDelay.Seconds = WalletAnimationDelay;
        try
        {
            var paid = await TryPay(BonusDiamonds);
            _waits.Token.ThrowIfCancellationRequested();
            ShowMessage(paid ? BonusMessageKey : BonusErrorKey, paid, paid ? [BonusDiamonds] : []).Forget();
            await _waits.Delay(MessageDelay);
        }
        finally
        {
            WalletCounterDelay.Seconds = 0;
        }
    }

    /// <summary>A wallet that cannot store the bonus must not hold the turn up: the field comes down all the same.</summary>
    private async Task<bool> TryPay(int diamonds)
    {
        try
        {
            await _walletService.IncreaseValue(DiamondCurrencyId, diamonds);
            return true;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            services.log.Warning($"The cleared-field bonus could not be stored: {e.Message}");
            WalletCounterDelay.Seconds = 0;
            return false;
        }
    }

    private async Task ShowMessage(string key, bool hasCurrency, object[] arguments)
    {
        var text = await _localization.GetString(key, arguments);
        _waits.Token.ThrowIfCancellationRequested();
        contexts.game.ReplaceMessage(text, 2, hasCurrency);
    }

    private void Finish(StepResult result)
    {
        var game = contexts.game;
        game.ReplaceAttention(result.IsAttention);
        if (game.gamePhase.value != GamePhase.EndGame)
        {
            game.ReplaceGamePhase(result.IsEnd ? GamePhase.EndGame : GamePhase.EndStep, result.IsEnd ? EndGameType.Lose : null, true);
        }
    }

    private async Task<StepResult> MoveBlocksOnce(BlockEntity[] blocks, float distance)
    {
        var height = contexts.game.level.size.Y;
        var step = new BlockStep(distance);
        foreach (var (bottom, row) in BlockStep.Rows(blocks))
        {
            foreach (var rect in row)
            {
                if (_waits.Token.IsCancellationRequested)
                {
                    return StepResult.None;
                }

                step.Move(rect, height);
            }

            if (height > bottom)
            {
                await _waits.Delay(RowDelay);
            }
        }

        return step.Result;
    }
}
