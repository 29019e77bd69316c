using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Play;

/// <summary>The tutorial level over the shipped data, with the given pictures (none: no backend art), loaded and ready for taps.</summary>
internal sealed class MapClickRig : IDisposable
{
    public MapClickRig(ITextureReader? textures)
    {
        Game = new HeadlessGame().WithShippedData();
        Game.Runtime.Textures = textures;
        Game.Load(LevelScene.Tutorial, s => LevelScene.Build(s, LevelScene.Tutorial, LevelScene.TutorialView));
        Game.StepUntil(() => GameManager.Instance is { isLoad: true }, limit: 300);

        // The camera goes over to the figure once it stands on its start; a tap's screen point holds only after that.
        var last = Camera.Transform.Position;
        Game.Step();
        Game.StepUntil(
            () =>
            {
                var settled = Camera.Transform.Position == last;
                last = Camera.Transform.Position;
                return settled;
            },
            limit: 600);
    }

    public HeadlessGame Game { get; }

    public static MapClick Click => MapClick.Instance!;

    public static PlayerPosition Figure => PlayerPosition.Instance!;

    public Camera Camera => Game.Runtime.FindAll<Camera>().Single(c => c.SceneObject.CompareTag("MainCamera"));

    public IReadOnlyList<SceneObject> Ripples => [.. Game.Runtime.FindAll<SpriteRenderer>().Select(r => r.SceneObject).Where(o => o.Name == "Ripple")];

    /// <summary>The view pixel over the top face of the topmost block at <paramref name="index"/>.</summary>
    public Vector2 ScreenOf(int index)
    {
        var top = MapGrid.Instance!.GetPos(index) + MapGrid.Instance.GetBlockPos(6);
        var screen = Camera.WorldToScreenPoint(new Vector3(top, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A finger's first frame at <paramref name="screen"/>, then its lift.</summary>
    public void Tap(Vector2 screen)
    {
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
        {
            var input = new RawInput();
            input.Touches.Add(new Touch(0, screen, Vector2.Zero, phase));
            Game.Runtime.Step(HeadlessGame.Frame, input);
        }
    }

    public void Dispose() => Game.Dispose();
}
