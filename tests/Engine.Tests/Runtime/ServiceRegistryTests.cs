/*
 * Checks how a game runtime finds scene services by type, and which runtime counts as current.
 * Tests place Board behaviours in one or two runtimes, then destroy objects, change scenes or step
 * frames, and look at what Services.Get and GameRuntime.Current return. Each test owns its
 * runtimes through using declarations, because several of them depend on which runtime ran last.
 */
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Tests.Runtime;

/// <summary>One rule for every service: the first live instance of its runtime, gone once destroyed, never another game's.</summary>
public sealed class ServiceRegistryTests
{
    [Fact]
    public void The_first_awoken_instance_serves_until_it_is_destroyed_and_then_the_next_live_one()
    {
        using var game = new TestRuntime();
        var scene = game.Load("S", s =>
        {
            s.CreateObject("First").AddComponent<Board>();
            s.CreateObject("Second").AddComponent<Board>();
        });
        var first = game.Runtime.Find("First")!.GetComponent<Board>()!;
        var second = game.Runtime.Find("Second")!.GetComponent<Board>()!;
        // Attached to an inactive object, this Board never awakes. It still exists when both
        // others are gone, yet the lookup must then give null.
        var inactive = scene.CreateObject("Inactive");
        inactive.SetActive(false);
        inactive.AddComponent<Board>();

        Assert.Same(first, game.Runtime.Services.Get<Board>());
        game.Runtime.Destroy(first.SceneObject);
        // Destruction takes effect at the end of a frame, so the second Board can take over only
        // after this Step.
        game.Step();
        Assert.Same(second, game.Runtime.Services.Get<Board>());
        game.Runtime.Destroy(second.SceneObject);
        game.Step();
        Assert.Null(game.Runtime.Services.Get<Board>());
        Assert.Null(game.Runtime.Services.Get<Plain>());
    }

    [Fact]
    public void Each_runtime_has_its_own_services_and_the_current_one_is_the_last_that_ran_on_this_flow()
    {
        using var one = new TestRuntime();
        using var two = new TestRuntime();
        one.Load("S", scene => scene.CreateObject("Board").AddComponent<Board>());
        two.Load("S", scene => scene.CreateObject("Board").AddComponent<Board>());

        Assert.NotSame(one.Runtime.Services.Get<Board>(), two.Runtime.Services.Get<Board>());
        // Loading counts as running: two was loaded last and is current, until a single Step of
        // one moves the role back.
        Assert.Same(two.Runtime, GameRuntime.Current);
        one.Step();
        Assert.Same(one.Runtime, GameRuntime.Current);
        Assert.Same(one.Runtime, one.Runtime.Services.Get<Board>()!.Runtime);
    }

    [Fact]
    public async Task The_current_runtime_follows_the_flow_onto_other_threads()
    {
        using var game = new TestRuntime();
        // Makes this runtime current on the calling flow before the task starts; Task.Run carries
        // the execution context over to its pool thread.
        game.Step();

        // Test frameworks may resume a test body on another pool thread than its setup ran on.
        var seen = await Task.Run(() => GameRuntime.Current);

        Assert.Same(game.Runtime, seen);
    }

    [Fact]
    public void A_scene_change_leaves_no_service_of_the_old_scene()
    {
        using var game = new TestRuntime();
        game.Load("A", scene => scene.CreateObject("Board").AddComponent<Board>());
        var old = game.Runtime.Services.Get<Board>();
        // The new scene is empty, so any Board still found would have to come from scene A.
        game.Load("B", scene => { });

        Assert.NotNull(old);
        Assert.Null(game.Runtime.Services.Get<Board>());
    }

    private sealed class Board : Behaviour, ISceneService;

    private sealed class Plain : Behaviour;
}
