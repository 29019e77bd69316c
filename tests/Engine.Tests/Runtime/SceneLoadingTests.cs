/*
 * Checks how the scene manager changes scenes by name, by index, asynchronously and with objects
 * that outlive a load. The constructor registers two scenes and makes "Title" active, so each test
 * starts from the same state. A load is then requested, and a Step carries it out at the end of
 * the frame.
 */
using Roadfold.Engine.Diagnostics;

namespace Roadfold.Engine.Tests.Runtime;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly TestRuntime game = new();
    private readonly LogCapture log;

    public SceneLoadingTests()
    {
        log = new LogCapture(game.Runtime.Log);
        // The order of registration gives the build index: Title is 0 and Menu is 1, which the
        // tests rely on when they load or compare by number.
        game.Runtime.Scenes.Add("Title", scene => scene.CreateObject("title"));
        game.Runtime.Scenes.Add("Menu", scene => scene.CreateObject("menu"));
        game.Runtime.Scenes.LoadNow(0);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Loads_by_name_and_by_index_switch_at_the_end_of_the_frame()
    {
        game.Runtime.Scenes.Load("Menu");
        Assert.Equal("Title", game.Runtime.Scenes.ActiveName);
        game.Step();
        Assert.Equal(("Menu", 1), (game.Runtime.Scenes.ActiveName, game.Runtime.Scenes.ActiveBuildIndex));
        Assert.Null(game.Runtime.Find("title"));

        game.Runtime.Scenes.Load(0);
        game.Step();
        Assert.Equal("Title", game.Runtime.Scenes.ActiveName);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("")]
    public void An_unknown_or_empty_name_is_logged_and_ignored(string name)
    {
        game.Runtime.Scenes.Load(name);
        game.Step();
        Assert.Equal("Title", game.Runtime.Scenes.ActiveName);
        // Exactly one error: the bad name is reported once and is not retried in the following
        // frame.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_and_stay_findable()
    {
        var keeper = game.Runtime.Scenes.Active!.CreateObject("music");
        game.Runtime.Scenes.KeepAcrossLoads(keeper);
        game.Runtime.Scenes.Load("Menu");
        game.Step();
        Assert.True(keeper.Alive);
        Assert.Same(keeper, game.Runtime.Find("music"));
    }

    [Fact]
    public void An_asynchronous_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        var operation = game.Runtime.Scenes.LoadAsync("Menu")!;
        // Must be set before the first Step, since an allowed load completes within one frame, as
        // the second half shows. Held back, it stays at 0.9 with Title active through all five
        // frames.
        operation.AllowSceneActivation = false;
        game.Step(5);
        Assert.Equal((0.9f, false, "Title"), (operation.Progress, operation.IsDone, game.Runtime.Scenes.ActiveName));

        operation.AllowSceneActivation = true;
        game.Step();
        Assert.Equal((1f, true, "Menu"), (operation.Progress, operation.IsDone, game.Runtime.Scenes.ActiveName));
    }
}
