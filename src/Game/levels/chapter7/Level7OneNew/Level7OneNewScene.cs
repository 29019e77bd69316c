using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7OneNewCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7OneNew": the lagoon's first level after its painted intro, with the three pieces' pictures, the quay
/// lamp's socket, the copies of the locked block and of the two made pieces, the quay lamp, a glow per piece,
/// two posts on the quay, a beacon blinking by the first collect spot and another on the terrace, and the two
/// collectible pictures; two pieces may be out at once. Its level end waits far down the causeway, which only
/// the end walk walks.
/// </summary>
public static class Level7OneNewScene
{
    public const string Name = "Level7OneNew";

    public const string Title = "The Lagoon Steps";

    public const string Done = "The hub is joined";

    /// <summary>Between the quay and the terrace.</summary>
    public static readonly Vector2 View = new(-1.5f, 3.6f);

    /// <summary>Right of every road but the causeway's far half.</summary>
    public const float EndLine = 5f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done, TwoPieces = true };

    private static readonly Vector2 PostSize = new(0.42f, 0.84f);

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7OneNew>();
        IntroFilm.Build(scene, script, parts.Level.Chapter, Title);
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LagoonProps.Placeholder(parts, "Imagine Block", BlockType.PieceUpperLeft, LockedKey.Layer);
        script.imagineBlock1 = LagoonProps.Placeholder(parts, "Imagine Block1", BlockType.PieceOnTop, HubKey.Layer);
        script.imagineBlock2 = LagoonProps.Placeholder(parts, "Imagine Block2", BlockType.LastPiece, HubKey.Layer);
        script.imagineDoor = LevelProps.DoorPlaceholder(scene, "Imagine Door");
        script.imagineDoor1 = LevelProps.DoorPlaceholder(scene, "Imagine Door1");
        script.imagineDoor2 = LevelProps.DoorPlaceholder(scene, "Imagine Door2");
        script.imagined1 = LagoonProps.Placeholder(parts, "Imagined1", BlockType.LastSocket, LampSocketKey.Layer);
        script.origin = LevelProps.Origin(scene, "Origin", LockedCell, LockedKey.Layer, BlockType.PieceUpperLeft + BlockType.LockedToPiece);
        script.origin2 = LagoonProps.FoundPiece(scene, "Origin2", FirstSpotCell, FirstSpotKey.Layer, BlockType.PieceOnTop);
        script.origin3 = LagoonProps.FoundPiece(scene, "Origin3", SecondSpotCell, SecondSpotKey.Layer, BlockType.LastPiece);
        script.Item1 = Post(scene, "Post 1", PropFrontLowCell, new Vector2(-0.1f, 0.3f));
        script.Item2 = Post(scene, "Post 2", SecondSpotCell, new Vector2(0.25f, 0.2f));
        script.lights = [LevelProps.SocketLamp(scene, "Quay Lamp", LampSocketCell)];
        script.imagineLights =
        [
            LevelProps.Glow(scene, "First Glow", BoardPoints.Point(FirstPlaceCell), LevelProps.GlowOrder),
            LevelProps.Glow(scene, "Second Glow", BoardPoints.Point(SecondPlaceCell), LevelProps.GlowOrder),
            LevelProps.Glow(scene, "Coral Glow", BoardPoints.Point(LampPlaceCell), LevelProps.GlowOrder),
        ];
        script.animations = [Beacon(scene, "Quay Beacon", FirstSpotCell), Beacon(scene, "Terrace Beacon", TerraceEndCell)];
        script.collection =
        [
            LevelProps.CollectionOver(scene, "Collection 0", Level7OneNew.LampFlag, LampPlaceCell),
            LevelProps.CollectionOver(scene, "Collection 1", Level7OneNew.PairFlag, HubCell),
        ];
        script.defaultUnderWhite = Sprite.Centered(BagSprites.UnderWhite, BagSprites.UnderWhiteSize.X, BagSprites.UnderWhiteSize.Y);
        script.underWhite = Sprite.Centered(TutorialSprites.Glow, BagSprites.UnderWhiteSize.X, BagSprites.UnderWhiteSize.Y);
    }

    /// <summary>An unlit post standing on the quay by <paramref name="cell"/>.</summary>
    private static SceneObject Post(Scene scene, string name, GridCell cell, Vector2 offset) =>
        ScenePictures.Picture(scene, name, null, new Sprite(SpriteNames.LampOff, PostSize, new Vector2(0.5f, 0f)), new Vector3(BoardPoints.Top(cell) + offset, -2f), Level7OneNew.PropBehind).SceneObject;

    /// <summary>A lamp blinking over its frames while the script plays it.</summary>
    private static SceneObject Beacon(Scene scene, string name, GridCell cell)
    {
        var renderer = ScenePictures.Picture(scene, name, null, null, new Vector3(BoardPoints.Top(cell) + new Vector2(0.3f, 0.1f), -2f), DrawOrder.FigureOrder + 1);
        var play = renderer.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        play.sprites = [.. Enumerable.Range(0, SpriteNames.LampFrames).Select(frame => (Sprite?)new Sprite(SpriteNames.Lamp(frame), PostSize, new Vector2(0.5f, 0f)))];
        play.duration = 1.2f;
        play.isAudioPlay = true;
        return renderer.SceneObject;
    }
}
