/*
 * Pins down the order in which a stage sets up, wakes, starts, updates and tears down nodes and
 * their scripts, through scene changes, shutdown and failed setups. Small scripts at the end of
 * the class write their callbacks to a journal, a list shared by the scripts of one test, and the
 * tests compare it with the expected sequence. Attaching a node acts at once, whereas Destroy and
 * a scene load take effect when a frame is run. That is why many checks come only after a call to
 * Frame, and why the journal is often cleared just before the step of interest.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine.Scenes;

namespace Pellix.Engine.Tests.Scenes;

public sealed partial class LifecycleTests
{
    [Fact]
    public void Attaching_injects_the_whole_tree_then_wakes_and_enables_and_starts_before_the_first_update()
    {
        using var test = new TestStage();
        var journal = new List<string>();
        var root = new Node("root") { new Recorder("a", journal), new Node("child") { new Recorder("b", journal) } };

        test.Stage.AddRoot(root);
        // Both setups come before the first awake, so a script that wakes can count on its whole
        // tree being injected. Awake and enable then run in pairs, script by script.
        Assert.Equal(["a.setup", "b.setup", "a.awake", "a.enable", "b.awake", "b.enable"], journal);

        journal.Clear();
        test.Frame();
        // Start waits for the first frame, and every start precedes every update, so no script is
        // updated while another still has to start.
        Assert.Equal(["a.start", "b.start", "a.update", "b.update"], journal);
    }

    [Fact]
    public void An_inactive_node_is_injected_at_once_and_wakes_on_first_activation()
    {
        using var test = new TestStage();
        var journal = new List<string>();
        var hidden = new Node("hidden") { new Recorder("h", journal) };
        hidden.SetActive(false);
        test.Stage.AddRoot(new Node("root") { hidden });
        // Injection does not depend on being active, so a missing service shows when the tree is
        // attached and not at some later activation.
        Assert.Equal(["h.setup"], journal);

        hidden.SetActive(true);
        Assert.Equal(["h.setup", "h.awake", "h.enable"], journal);
    }

    [Fact]
    public void Destroy_is_deferred_but_searches_skip_the_node_at_once()
    {
        using var test = new TestStage();
        var journal = new List<string>();
        var doomed = new Node("doomed") { new Recorder("d", journal) };
        var root = test.Stage.AddRoot(new Node("root") { doomed });
        // The script needs to be awake and enabled before it is destroyed, so that there is
        // something to disable and destroy.
        test.Frame();

        doomed.Destroy();
        Assert.Null(root.FindChild("doomed"));
        // The doomed node holds the only Recorder, so null means the search passed over it
        // although it is still in the tree.
        Assert.Null(test.Stage.Find<Recorder>());
        Assert.DoesNotContain("d.destroy", journal);

        test.Frame();
        // The filter drops any other entries, so this fixes only that disable comes before destroy
        // and that each happens once.
        Assert.Equal(["d.disable", "d.destroy"], journal.Where(j => j is "d.disable" or "d.destroy"));
        Assert.Empty(root.Children);
    }

    [Fact]
    public void Routines_end_on_deactivation_and_waits_in_them_count_game_time()
    {
        using var test = new TestStage();
        var script = new Ticker();
        var node = test.Stage.AddRoot(new Node("ticker") { script });
        test.Frame();
        script.Begin();

        // 3.5 seconds with a tick after each full second gives 3 ticks, and the spare half second
        // keeps small rounding in the summed frames from changing the count.
        test.Frames(35, 0.1f);
        Assert.Equal(3, script.Ticks);

        node.SetActive(false);
        node.SetActive(true);
        test.Frames(35, 0.1f);
        // Another 3.5 seconds add nothing: the routine ended with the deactivation, and activating
        // the node again does not resume it.
        Assert.Equal(3, script.Ticks);
    }

    [Fact]
    public void Scene_load_tears_the_old_scene_down_before_building_the_new_and_keeps_persistent_roots()
    {
        using var test = new TestStage();
        var journal = new List<string>();
        test.Stage.Scenes.Register("One", () => new Node { new Recorder("one", journal) });
        test.Stage.Scenes.Register("Two", () =>
        {
            // The entry marks the moment the builder runs, to be set against the old scene's
            // destroy.
            journal.Add("build two");
            return new Node { new Recorder("two", journal) };
        });
        var persistent = test.Stage.AddRoot(new Node("persistent"));

        test.Stage.Scenes.Load("One");
        // A load is carried out by the next frame, so the scene can be looked at only after it.
        test.Frame();
        // Kept over the scene change to show later that a script held from outside is dead.
        var old = Assert.Single(test.Stage.FindAll<Recorder>());
        test.Stage.Scenes.Load("Two");
        test.Frame();

        Assert.True(journal.IndexOf("one.destroy") < journal.IndexOf("build two"));
        Assert.Equal("Two", test.Stage.Scenes.Current);
        Assert.Contains(persistent, test.Stage.Roots);
        // The old scene's root is gone from the stage, so searches never find its scripts, and whoever still
        // holds one sees it dead.
        Assert.Equal(2, test.Stage.Roots.Count);
        // Just one Recorder is found, and its node is on the stage, so it is the new scene's.
        Assert.True(Assert.Single(test.Stage.FindAll<Recorder>()).Node.IsAttached);
        Assert.False(old.IsAlive);
    }

    [Fact]
    public void A_script_switched_back_on_while_its_scene_is_torn_down_never_updates_off_the_stage()
    {
        var journal = new List<string>();
        using var test = new TestStage();
        var revived = new Recorder("revived", journal);
        // Reviver sits in a different branch from the script it switches, so the revival reaches
        // across the tree while both branches are being torn down.
        test.Stage.Scenes.Register("One", () => new Node { new Node("a") { new Reviver(revived) }, new Node("b") { revived } });
        test.Stage.Scenes.Register("Two", () => new Node());
        test.Stage.Scenes.Load("One");
        test.Frames(2);
        journal.Clear();

        test.Stage.Scenes.Load("Two");
        test.Frames(2);

        // The one update belongs to the frame that carries out the load. Then revived is disabled
        // and destroyed, Reviver's OnDestroy enables it once more, and the teardown disables it
        // again. The second frame adds no update, which is the point of the test.
        Assert.Equal(["revived.update", "revived.disable", "revived.destroy", "revived.enable", "revived.disable"], journal);
        Assert.False(revived.IsActiveAndEnabled);
    }

    [Fact]
    public void Quitting_ends_the_scene_as_a_scene_change_would_and_keeps_persistent_roots()
    {
        var journal = new List<string>();
        using var test = new TestStage();
        test.Stage.Scenes.Register("Scene", () => new Node("scene") { new Recorder("s", journal) });
        test.Stage.AddRoot(new Node("persistent") { new Recorder("p", journal) });
        test.Stage.Scenes.Load("Scene");
        test.Frame();
        journal.Clear();

        // Takes effect within the call, with no frame needed afterwards.
        test.Stage.Shutdown();

        // The persistent script writes to the same journal, so the absence of p entries shows that
        // it was neither disabled nor destroyed.
        Assert.Equal(["s.disable", "s.destroy"], journal);
        Assert.Null(test.Stage.Scenes.Current);
    }

    [Fact]
    public void A_frame_part_that_joins_while_its_phase_runs_takes_its_first_turn_next_frame()
    {
        using var test = new TestStage();
        var turns = new List<string>();
        var joined = false;
        test.Stage.Phases.AddAnimation(_ =>
        {
            turns.Add("first");
            // The flag lets the second part join once; otherwise every frame would add another.
            if (!joined)
            {
                joined = true;
                test.Stage.Phases.AddAnimation(_ => turns.Add("joined"));
            }
        });

        test.Frames(2);

        // Frame one runs only the first part, although the other joined during it. Frame two runs
        // both in the order they were added.
        Assert.Equal(["first", "first", "joined"], turns);
    }

    [Theory]
    [InlineData(false, "Needy.Setup needs a Unregistered, which nothing provides. needy is stopped.")]
    [InlineData(true, "Needy.Setup needs a Unregistered, which could not be made: broken. needy is stopped.")]
    public void A_setup_whose_service_is_missing_or_fails_stops_its_node_before_anything_wakes(bool registeredButBroken, string message)
    {
        using var test = new TestStage(services =>
        {
            if (registeredButBroken)
            {
                // The factory throws only when the service is asked for, so building the stage
                // succeeds and the failure appears during Setup.
                services.AddSingleton<Unregistered>(_ => throw new InvalidOperationException("broken"));
            }
        });
        var journal = new List<string>();
        var root = test.Stage.AddRoot(new Node("root") { new Recorder("root", journal) });
        // The failing script sits one level down, in inner, but the message names needy: the whole
        // subtree being added is stopped, not just the node with the fault.
        var needy = new Node("needy") { new Recorder("sibling", journal), new Node("inner") { new Needy(journal) } };

        var failure = Assert.Throws<SetupFailedException>(() => root.Add(needy));
        Assert.Equal(message, failure.Message);

        // The stopped node leaves its parent's children only when a frame runs, and these frames
        // also give the sibling a chance to wake if it wrongly could.
        test.Frames(2);
        // The sibling's setup is allowed because it comes first in the tree and had run before the
        // failure.
        Assert.DoesNotContain(journal, j => j.StartsWith("sibling.", StringComparison.Ordinal) && j != "sibling.setup");
        Assert.DoesNotContain("needy.awake", journal);
        Assert.Empty(root.Children);
        // The node that was already live goes on updating.
        Assert.Contains("root.update", journal);
    }

    [Fact]
    public void A_setup_that_throws_stops_its_node_as_a_missing_service_does()
    {
        using var test = new TestStage();
        var journal = new List<string>();
        var root = test.Stage.AddRoot(new Node("root"));

        var failure = Assert.Throws<SetupFailedException>(() => root.Add(new Node("faulty") { new Faulty(journal) }));

        // The exception's own message is carried in the brackets.
        Assert.Equal("Faulty.Setup on faulty threw (no level yet). faulty is stopped.", failure.Message);
        test.Frame();
        Assert.Empty(root.Children);
        Assert.DoesNotContain("faulty.awake", journal);
    }

    [Fact]
    public void A_component_added_to_a_live_node_with_a_missing_service_stops_that_node()
    {
        using var test = new TestStage();
        var journal = new List<string>();
        var node = test.Stage.AddRoot(new Node("live") { new Recorder("live", journal) });
        test.Frame();

        var failure = Assert.Throws<SetupFailedException>(() => node.AddComponent(new Needy(journal)));
        Assert.Contains("Needy.Setup needs a Unregistered", failure.Message, StringComparison.Ordinal);
        // True at once, without a frame. One failed component takes the whole live node with it,
        // including the Recorder that was already running.
        Assert.True(node.IsDestroyed);
        Assert.DoesNotContain("needy.awake", journal);
    }

    [Fact]
    public void Setup_runs_for_the_base_type_first_and_a_base_that_fails_is_named_beside_its_script()
    {
        using var test = new TestStage();
        var journal = new List<string>();
        test.Stage.AddRoot(new Node("layered") { new Layered(journal) });
        Assert.Equal(["layer.setup", "layered.setup"], journal);

        journal.Clear();
        var failure = Assert.Throws<SetupFailedException>(() => test.Stage.AddRoot(new Node("under") { new UnderNeedy(journal) }));
        // The script's own type comes first and the base whose Setup failed stands in brackets, so
        // the user of the script can tell which layer asks for the service.
        Assert.Equal("UnderNeedy (NeedyLayer.Setup) needs a Unregistered, which nothing provides. under is stopped.", failure.Message);
        // UnderNeedy's own Setup could have been served, but it never ran because the base comes
        // first and failed.
        Assert.Empty(journal);
    }

    [Inject]
    private sealed partial class Recorder(string name, List<string> journal) : Script
    {
        /// <summary>
        /// Nothing in the class calls this; it is reached through the Inject attribute. The
        /// parameter is not used, only the moment of the call is recorded.
        /// </summary>
        private void Setup(Stage stage) => journal.Add($"{name}.setup");

        protected internal override void Awake() => journal.Add($"{name}.awake");

        protected internal override void OnEnable() => journal.Add($"{name}.enable");

        protected internal override void Start() => journal.Add($"{name}.start");

        protected internal override void Update() => journal.Add($"{name}.update");

        protected internal override void OnDisable() => journal.Add($"{name}.disable");

        protected internal override void OnDestroy() => journal.Add($"{name}.destroy");
    }

    /// <summary>
    /// Has no registration unless a test adds one, so asking for it makes a Setup fail.
    /// </summary>
    private sealed class Unregistered;

    [Inject]
    private sealed partial class Needy(List<string> journal) : Script
    {
        /// <summary>
        /// The tests give it no working service, so they expect no needy.setup entry.
        /// </summary>
        private void Setup(Unregistered service) => journal.Add($"needy.setup {service}");

        protected internal override void Awake() => journal.Add("needy.awake");
    }

    [Inject]
    private sealed partial class Faulty(List<string> journal) : Script
    {
        /// <summary>
        /// The stage can be provided, so the failure comes from the body and not from a missing
        /// service.
        /// </summary>
        private void Setup(Stage stage) => throw new InvalidOperationException("no level yet");

        protected internal override void Awake() => journal.Add("faulty.awake");
    }

    /// <summary>A Setup on each side of a type in between that declares none.</summary>
    [Inject]
    private abstract partial class Layer(List<string> journal) : Script
    {
        /// <summary>
        /// Hands the list on to derived scripts, so that the setups of both layers write to one
        /// journal and their order can be compared.
        /// </summary>
        protected List<string> Journal { get; } = journal;

        private void Setup(Stage stage) => Journal.Add("layer.setup");
    }

    /// <summary>
    /// Carries neither a Setup nor the Inject attribute, so the chain from Layered to Layer has to
    /// reach across it.
    /// </summary>
    private abstract class Middle(List<string> journal) : Layer(journal);

    [Inject]
    private sealed partial class Layered(List<string> journal) : Middle(journal)
    {
        private void Setup(Stage stage) => Journal.Add("layered.setup");
    }

    [Inject]
    private abstract partial class NeedyLayer : Script
    {
        /// <summary>
        /// The body is empty because the parameter alone causes the failure.
        /// </summary>
        private void Setup(Unregistered service)
        {
        }
    }

    [Inject]
    private sealed partial class UnderNeedy(List<string> journal) : NeedyLayer
    {
        private void Setup(Stage stage) => journal.Add("under.setup");
    }

    /// <summary>Switches another script off and on again as it is destroyed, as a killed tween's callback may.</summary>
    private sealed class Reviver(Script other) : Script
    {
        protected internal override void OnDestroy()
        {
            // Going through false first makes the second assignment a real change, whatever state
            // the script was in.
            other.Enabled = false;
            other.Enabled = true;
        }
    }

    private sealed class Ticker : Script
    {
        public int Ticks { get; private set; }

        /// <summary>
        /// Each call would start a further routine on the same counter, so the test calls it once.
        /// </summary>
        public void Begin() => StartRoutine(Tick());

        private System.Collections.IEnumerator Tick()
        {
            // Never ends by itself; only deactivating the node stops it.
            while (true)
            {
                // The wait comes before the count, so the first tick falls after one full second
                // and not at the start.
                yield return RoutineWait.Seconds(1f);
                Ticks++;
            }
        }
    }
}
