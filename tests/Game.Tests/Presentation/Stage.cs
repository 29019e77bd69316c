using Roadfold.Engine.Input;
using Roadfold.Engine.Runtime;

namespace Roadfold.Game.Tests.Presentation;

/// <summary>
/// A <see cref="HeadlessGame"/> with one scene "T" built by the test and loaded at once, stepped with frame
/// times the test picks (exact binary fractions keep the clock arithmetic exact).
/// </summary>
internal sealed class Stage : IDisposable
{
    private readonly HeadlessGame game = new();

    public Stage(Action<Engine.Scene.Scene> build, params string[] otherScenes)
    {
        Runtime.Scenes.Add("T", build);
        foreach (var name in otherScenes)
        {
            Runtime.Scenes.Add(name, _ => { });
        }

        Runtime.Scenes.LoadNow("T");
    }

    public GameRuntime Runtime => game.Runtime;

    public List<string> Errors => [.. game.Errors];

    public void Step(float deltaTime, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(deltaTime, new RawInput());
        }
    }

    public void Dispose() => game.Dispose();
}
