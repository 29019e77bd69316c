using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// "Animation1", the intro after every login: blocks drop into a row, a fourth slides in and the road lights
/// up, the lamp at its end glows, then the view fades to white and the menu opens. It plays in real time (one
/// auto-play range over the whole clock) and can be skipped.
/// </summary>
public static class IntroScene
{
    public const string Name = "Animation1";

    public const float Length = 12.5f;

    public const float SwitchTime = 12.2f;

    private static readonly Vector2 LineAt = new(0f, -3.1f);

    /// <summary>The roads of the row's blocks: one road running through them all.</summary>
    private static readonly string[] Roads = ["lr", "ul-lr", "ul-lr", "ul"];

    public static void Build(Scene scene)
    {
        MenuParts.Camera(scene, 0);
        MenuParts.Music(scene);
        var clock = CutsceneParts.Clock(scene, Length);
        clock.autoPlayRanges.Add(new AutoPlayRange { start = -1f, end = Length + 1f, velocity = 1f });
        Drop(scene, clock);
        Join(scene, clock);
        Light(scene, clock);
        CutsceneParts.Ending(scene, clock, SwitchTime, MenuScene.Name);
    }

    private static void Drop(Scene scene, DirectorManager clock)
    {
        var timeline = CutsceneParts.Timeline(scene, clock, "Blocks Fall", 0f, 4.2f);
        Row(scene, timeline, 3);
        for (var k = 0; k < 3; k++)
        {
            var rest = RowPlace(k);
            var land = 0.5f + (k * 0.7f);
            CutsceneParts.Move(timeline, "Block " + k, (0f, CutsceneParts.At(rest.X, 7f)), (land, CutsceneParts.At(rest.X, 7f)), (land + 0.6f, CutsceneParts.At(rest.X, rest.Y)));
        }

        CutsceneParts.Line(scene, timeline, Texts.IntroLines[0], LineAt, 1.6f, 4.2f);
    }

    private static void Join(Scene scene, DirectorManager clock)
    {
        var timeline = CutsceneParts.Timeline(scene, clock, "Road Joins", 4f, 8.2f);
        Row(scene, timeline, Roads.Length);
        var last = RowPlace(3);
        CutsceneParts.Move(timeline, "Block 3", (0f, CutsceneParts.At(9f, last.Y)), (0.4f, CutsceneParts.At(9f, last.Y)), (1.6f, CutsceneParts.At(last.X, last.Y)));
        var ring = CutsceneParts.Shape(scene, timeline, "Ring", Sprite.Centered(SpriteNames.Ring, 1f, 0.58f), Top(0), CutsceneParts.ShapeOrder + 10);
        ring.Color = Color.FromHex(0xFFF4E0, 0f);
        CutsceneParts.Fade(timeline, "Ring", (1.6f, 0f), (2f, 1f), (3.8f, 1f), (4.2f, 0f));
        CutsceneParts.Move(timeline, "Ring", (2f, CutsceneParts.At(Top(0).X, Top(0).Y)), (3.8f, CutsceneParts.At(Top(3).X, Top(3).Y)));
        CutsceneParts.Line(scene, timeline, Texts.IntroLines[1], LineAt, 0.3f, 4.2f);
    }

    /// <summary>The first <paramref name="count"/> blocks of the row, at rest.</summary>
    private static void Row(Scene scene, Director timeline, int count)
    {
        for (var k = 0; k < count; k++)
        {
            CutsceneParts.Shape(scene, timeline, "Block " + k, CutsceneParts.Block(0, Roads[k], BlockScale), RowPlace(k), CutsceneParts.ShapeOrder + k);
        }
    }

    /// <summary>How much larger than on a board the intro's blocks are drawn.</summary>
    private const float BlockScale = 1.6f;

    /// <summary>Where block k of the row rests: each one a cell further down to the right, edge to edge, so their roads meet.</summary>
    private static Vector2 RowPlace(int k) => new Vector2(-1.6f, 1.2f) + (k * BlockScale * new Vector2(IsoCell.R, -IsoCell.U));

    /// <summary>The middle of block k's top face, where the figure would stand.</summary>
    private static Vector2 Top(int k) => RowPlace(k) + new Vector2(0f, IsoCell.U * BlockScale);

    private static void Light(Scene scene, DirectorManager clock)
    {
        var timeline = CutsceneParts.Timeline(scene, clock, "Lamp Lights", 8f, Length + 0.01f);
        Row(scene, timeline, Roads.Length);
        var lamp = CutsceneParts.Shape(scene, timeline, "Lamp", new Sprite(SpriteNames.LampOff, new Vector2(0.6f, 1.2f), new Vector2(0.5f, 0.04f)), Top(3), CutsceneParts.ShapeOrder + 5);
        var halo = CutsceneParts.Shape(scene, timeline, "Halo", Sprite.Centered(ShellSprites.Glow, 3f, 3f), Top(3) + new Vector2(0f, 0.7f), CutsceneParts.ShapeOrder + 4);
        halo.Color = Color.FromHex(0xFFD27A, 0f);
        CutsceneParts.Fade(timeline, "Halo", (0.8f, 0f), (1.6f, 0.9f));
        var lighting = lamp.SceneObject.AddComponent<ImageSequencePlayer>();
        lighting.manager = clock;
        lighting.sprites = [lamp.Sprite!, .. Enumerable.Range(0, SpriteNames.LampFrames).Select(k => lamp.Sprite! with { Name = SpriteNames.Lamp(k) })];
        lighting.startEndTime = new Vector2(8.6f, 9.6f);
        CutsceneParts.FadeToWhite(scene, timeline, 3.4f, 4.4f);
        CutsceneParts.Line(scene, timeline, Texts.IntroLines[2], LineAt, 0.6f, 3.6f);
    }
}
