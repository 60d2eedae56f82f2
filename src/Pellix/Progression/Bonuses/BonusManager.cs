/*
 * Merges stored bonus rewards into the power-ups of a level that is about to start.
 * AddBonusActions is the main path: it drops expired rows, groups the rest into one candidate per
 * kind, attaches candidates to matching level actions, puts others on empty buttons and appends
 * what is left. The candidate list is shared by these steps, and each step removes what it takes,
 * so a stored use is handed out once. Reading does not spend uses; that happens through
 * ConsumeBonusAction with the row id each use carries.
 */
using Pellix.Core;
using Pellix.LocalDatabase;
using BonusAction = Pellix.Core.BonusAction;

namespace Pellix.Progression.Bonuses;

/// <summary>Bonus power-ups over the local database's BonusAction table; keeps no state of its own.</summary>
public sealed class BonusManager(ILocalDatabase localDatabase, TimeProvider clock) : IBonusManager
{
    private const int FirstFreeButton = 1;
    private const int LastFreeButton = 4;

    public Task SaveBonus(BonusAction bonus) => localDatabase.AddBonus(bonus);

    public async Task<GameAction[]> AddBonusActions(GameAction[] actions)
    {
        // Expired rows must go before the read below, or their uses would be attached to this
        // level.
        await RemoveExpiredActions();
        var rows = await localDatabase.GetBonusActions();
        if (rows is null || rows.Length == 0)
        {
            return actions;
        }

        var candidates = ToCandidates(rows);
        var result = MatchLevelActions(actions, candidates);
        FillFreeButtons(result, candidates);
        // Matched and placed candidates have already left the list, so this adds only those that
        // found neither a matching action nor a free button.
        result.AddRange(candidates);
        return [.. result];
    }

    public Task ConsumeBonusAction(int id, bool isCompletely = false) => localDatabase.ConsumeBonus(id, isCompletely);

    /// <summary>For development: replaces every stored reward with four samples of ten uses that run out within minutes.</summary>
    public async Task AddTestBonusActions()
    {
        // Passing true removes each row whole, whatever number of uses it has left.
        foreach (var row in await localDatabase.GetBonusActions() ?? [])
        {
            await ConsumeBonusAction(row.id, true);
        }

        var now = clock.GetLocalNow().DateTime;
        await SaveBonus(TestBonus(GameActionType.ShowerThrower, 5, now.AddMinutes(10)));
        await SaveBonus(TestBonus(GameActionType.FireworkThrower, 5, now.AddMinutes(2)));
        await SaveBonus(TestBonus(GameActionType.SpecialBlocks, SampleBonusBlocks.SpecialBlocksValue, now.AddMinutes(1), SampleBonusBlocks.Bomb()));
        await SaveBonus(TestBonus(GameActionType.SpecialBlocks, SampleBonusBlocks.SpecialBlocksValue, now.AddMinutes(2), SampleBonusBlocks.Laser()));
    }

    private async Task RemoveExpiredActions()
    {
        var now = clock.GetLocalNow().DateTime;
        var rows = await localDatabase.GetBonusActions();
        foreach (var row in rows ?? [])
        {
            // The default date means no expiry. Without the first test it would count as long
            // past, and every undated reward would be deleted.
            if (row.expireDateTime != default && row.expireDateTime < now)
            {
                await ConsumeBonusAction(row.id, true);
            }
        }
    }

    private static BonusAction TestBonus(GameActionType type, int value, DateTime expiry, Block? block = null) =>
        new() { actionType = type, number = 10, value = value, expireDateTime = expiry, block = block };

    /// <summary>
    /// GroupBy yields groups in the order their first row appears, which gives ChooseForFreeButton
    /// its row order. Three rows, two of them sharing a key, become two candidates, one of them
    /// with two uses.
    /// </summary>
    private static List<GameAction> ToCandidates(BonusAction[] rows) =>
        [.. rows.GroupBy(BonusActionKey.Of).Select(group => ToGameAction(group.Key, [.. group]))];

    private static GameAction ToGameAction(BonusActionKey key, BonusAction[] rows) => new()
    {
        ButtonNumber = key.Type.IsThrowerAction() ? 0 : 1,
        Type = key.Type,
        Value = key.Value,
        Color = key.Color,
        Block = rows[0].block,
        BonusUses = [.. rows.Select(row => new GameActionBonusUse(row.id, row.number, row.expireDateTime))],
    };

    /// <summary>
    /// A matched power-up is a clone carrying the uses: the level record may be cached by the caller, and uses
    /// written into its own actions would come back as phantom uses the next time it is played.
    /// </summary>
    private static List<GameAction> MatchLevelActions(GameAction[] actions, List<GameAction> candidates)
    {
        var result = new List<GameAction>(actions.Length + candidates.Count);
        foreach (var action in actions)
        {
            // A candidate serves one action only. If a level holds two actions of the same kind,
            // the first gets the uses and the second is added unchanged.
            var index = candidates.FindIndex(candidate => KeyOf(candidate).Matches(action));
            if (index < 0)
            {
                result.Add(action);
                continue;
            }

            var merged = action.Clone();
            merged.BonusUses = candidates[index].BonusUses;
            candidates.RemoveAt(index);
            result.Add(merged);
        }

        return result;
    }

    /// <summary>
    /// Walks the buttons in ascending order and skips the occupied ones. With buttons 1 and 3 taken
    /// and three candidates, two go to buttons 2 and 4 and the third stays in the list for the
    /// caller.
    /// </summary>
    private static void FillFreeButtons(List<GameAction> result, List<GameAction> candidates)
    {
        for (var button = FirstFreeButton; button <= LastFreeButton && candidates.Count > 0; button++)
        {
            if (result.Any(action => action.ButtonNumber == button))
            {
                continue;
            }

            var chosen = ChooseForFreeButton(candidates);
            candidates.Remove(chosen);
            chosen.ButtonNumber = button;
            result.Add(chosen);
        }
    }

    /// <summary>Rewards that run out go first, the soonest to expire before the others; else the first in row order.</summary>
    private static GameAction ChooseForFreeButton(List<GameAction> candidates)
    {
        GameAction? soonest = null;
        var soonestExpiry = DateTime.MaxValue;
        foreach (var candidate in candidates)
        {
            var expiry = EarliestExpiry(candidate);
            // The strict comparison keeps the earlier candidate on a tie, and the null test lets
            // the first dated one in whatever its date.
            if (expiry is { } dated && (soonest is null || dated < soonestExpiry))
            {
                (soonest, soonestExpiry) = (candidate, dated);
            }
        }

        return soonest ?? candidates[0];
    }

    /// <summary>
    /// Undated uses are ignored, so a candidate mixing both sorts ranks by its soonest dated use;
    /// null means that none of its uses expires.
    /// </summary>
    private static DateTime? EarliestExpiry(GameAction candidate)
    {
        var dated = candidate.BonusUses!.Where(use => use.IsDated()).ToArray();
        return dated.Length == 0 ? null : dated.Min(use => use.expireDateTime);
    }

    /// <summary>
    /// Rebuilds the grouping key from a candidate. A block counts by its runtime type, not by its
    /// contents.
    /// </summary>
    private static BonusActionKey KeyOf(GameAction candidate) =>
        new(candidate.Type, candidate.Value, candidate.Color, candidate.Block?.GetType());
}
