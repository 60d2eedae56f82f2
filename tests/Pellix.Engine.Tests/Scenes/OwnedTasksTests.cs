/*
 * Follows the end of a component's lifetime when its node is destroyed, as seen through the
 * UntilDestroyed token and the two WhileAlive wrappers. Probe is an empty component that only
 * serves as the owner.
 */
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Tests.Scenes;

public sealed class OwnedTasksTests
{
    [Fact]
    public void A_components_lifetime_ends_at_the_teardown_of_its_node_woken_or_not()
    {
        using var test = new TestStage();
        var awake = new Probe();
        var asleep = new Probe();
        var hidden = new Node("hidden") { asleep };
        hidden.SetActive(false);
        var doomed = new Node("doomed") { awake, hidden };
        test.Stage.AddRoot(new Node("root") { doomed });
        var tokens = (awake.UntilDestroyed, asleep.UntilDestroyed);

        // Destroy alone leaves the tokens uncancelled; the teardown in the next frame cancels
        // them, also for the component under the hidden node.
        doomed.Destroy();
        Assert.False(tokens.Item1.IsCancellationRequested);

        test.Frame();
        Assert.True(tokens.Item1.IsCancellationRequested);
        Assert.True(tokens.Item2.IsCancellationRequested);
        Assert.True(awake.UntilDestroyed.IsCancellationRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_result_that_arrives_after_its_owner_is_gone_is_dropped(bool destroyedFirst)
    {
        using var test = new TestStage();
        var owner = new Probe();
        var node = test.Stage.AddRoot(new Node("owner") { owner });
        var answer = new TaskCompletionSource<string>();
        var seen = new List<string>();
        var ran = new List<string>();

        // Fill runs as far as its await and stops there, because answer has no result yet; the
        // owner can then go while the result is pending.
        var filling = Fill();
        if (destroyedFirst)
        {
            node.Destroy();
        }

        answer.SetResult("text");
        if (destroyedFirst)
        {
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => filling);
        }
        else
        {
            await filling;
        }

        // No frame has run since Destroy, so both wrappers must drop their work before the
        // teardown.
        owner.WhileAlive(() => ran.Add("later"))();
        Assert.Equal(destroyedFirst ? [] : ["text"], seen);
        Assert.Equal(destroyedFirst ? [] : ["later"], ran);

        async Task Fill() => seen.Add(await answer.Task.WhileAlive(owner));
    }

    private sealed class Probe : Component;
}
