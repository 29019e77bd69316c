using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Levels.Chapter6;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter7.Level7NineCells;

namespace Roadfold.Game.Levels.Chapter7;

/// <summary>
/// "Level7Nine": the five pieces' pictures and their copies where they are found, nine lamps beside the gate
/// pieces' places and the single socket, six shell fountains, the two boats with their arrival and hint
/// flip-books, the passage's gate and the props the boats' steps re-sort, the three sections' camera origins and
/// the cover that fades between them; its level end waits along the exit road, which only the end walk takes.
/// </summary>
public static class Level7NineScene
{
    public const string Name = "Level7Nine";

    public const string Done = "Across the lagoon by boat";

    /// <summary>The three sections' camera origins: the start's shore, the quays of boat 1, and the pool of the gates.</summary>
    public static readonly Vector3[] Sections = [new(3.5f, -2.2f, 0f), new(10.5f, 3f, 0f), new(-0.2f, 9.8f, 0f)];

    public static readonly Vector2 View = new(Sections[0].X, Sections[0].Y);

    /// <summary>Right of every road but the exit road's far half.</summary>
    public const float EndLine = 17f;

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Right, EndLine), Build) { Done = Done, TwoPieces = true };

    private const int PieceLayer = 2;

    /// <summary>Boat 1 waits by its start dock so that its legs bring the figure onto its stops; boat 2 at the end of its loop.</summary>
    private static readonly Vector3 BoatOneStart = new(3.36f, 11.14f, -1f);

    private static readonly Vector3 BoatTwoStart = new(3.781f, -1.653f, -1f);

    /// <summary>The six fountains, in the order of the script's flip-books.</summary>
    private static readonly (GridCell Cell, string Name)[] FountainPlaces =
    [
        (FountainACell, "Shore"), (FountainBCell, "Bridge Row"), (FountainCCell, "Quay"), (FountainDCell, "Terrace"), (FountainECell, "Pool"), (FountainFCell, "Dock"),
    ];

    /// <summary>The nine lamps in the script's order, by the place each stands beside; the cross's second lamp a little apart.</summary>
    private static readonly (GridCell Place, Vector2 Shift)[] LampPlaces =
    [
        (FirstOnFifthCell, default), (FirstOnFourthCell, default), (FirstOnPoolCell, default), (BothOnCrossCell, default), (SecondOnHighGateCell, default),
        (BothOnCrossCell, new(-0.5f, 0f)), (SecondOnCrossCell, default), (HighGateMiddleCell, default), (SingleSocketCell, default),
    ];

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level7Nine>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LagoonProps.Placeholder(parts, "Imagine Block", BlockType.PieceOnTop, PieceLayer);
        script.imagineBlock2 = LagoonProps.Placeholder(parts, "Imagine Block2", BlockType.LastPiece, PieceLayer);
        script.imagineBlock3 = LagoonProps.Placeholder(parts, "Imagine Block3", BlockType.PieceUpperRight, PieceLayer);
        script.imagineBlock4 = LagoonProps.Placeholder(parts, "Imagine Block4", BlockType.PieceUpperLeft, PieceLayer);
        script.imagineBlock5 = LagoonProps.Placeholder(parts, "Imagine Block5", BlockType.BridgePiece, PieceLayer);
        script.imagineDoor1 = LevelProps.DoorPlaceholder(scene, "Imagine Door1");
        script.imagineDoor2 = LevelProps.DoorPlaceholder(scene, "Imagine Door2");
        script.origin = LagoonProps.FoundPiece(scene, "Origin", FirstSpotCell, FirstSpotKey.Layer, BlockType.PieceOnTop);
        script.origin2 = LagoonProps.FoundPiece(scene, "Origin2", SecondSpotCell, SecondSpotKey.Layer, BlockType.LastPiece);
        script.origin3 = LagoonProps.FoundPiece(scene, "Origin3", ThirdSpotCell, ThirdSpotKey.Layer, BlockType.PieceUpperRight);
        script.origin4 = LagoonProps.FoundPiece(scene, "Origin4", FourthSpotCell, FourthSpotKey.Layer, BlockType.PieceUpperLeft);
        script.origin5 = LagoonProps.FoundPiece(scene, "Origin5", FifthSpotCell, FifthSpotKey.Layer, BlockType.BridgePiece);
        script.animations = [.. FountainPlaces.Select(f => LagoonProps.Fountain(scene, f.Name + " Fountain", LagoonProps.OnTop(f.Cell, Vector2.Zero)).SceneObject)];
        script.imagineLights = [.. LampPlaces.Select((lamp, n) => LagoonProps.PlaceLamp(scene, $"Light {n}", lamp.Place, lamp.Shift))];
        Boats(parts, script);
        script.CameraPos1 = Sections[0];
        script.CameraPos2 = Sections[1];
        script.CameraPos3 = Sections[2];
        script.SceneNum = 1;
        script.fade = CityProps.Cover(parts);
    }

    /// <summary>The two boats (hidden until the boat piece docks one), their arrival and hint flip-books, the passage and the props the boats re-sort.</summary>
    private static void Boats(LevelSceneParts parts, Level7Nine script)
    {
        var scene = parts.Scene;
        script.boatAnim1 = Boat(scene, "Boat1", BoatOneStart);
        script.boatAnim2 = Boat(scene, "Boat2", BoatTwoStart);
        var legs = Level7Nine.LegTable;
        script.animIn = [.. legs.Select((leg, n) => Hint(scene, $"Anim{n + 1}In", leg.PieceAt))];
        script.boat1Anim = [.. legs.Take(Level7Nine.BoatOneLegs).Select((leg, n) => Arrival(scene, $"Boat1 Arrival {n}", leg.End))];
        script.boat2Anim = [.. legs.Skip(Level7Nine.BoatOneLegs).Select((leg, n) => Arrival(scene, $"Boat2 Arrival {n}", leg.End))];
        var (open, shut) = LagoonProps.Gate(scene, "Passage", BoardPoints.At(Level7Nine.PassageAt, depthShift: -0.6f));
        shut.selfDisPlay = true;
        shut.SceneObject.SetActive(false);
        script.anim14In = shut;
        script.anim14 = open;
        SceneObject Item(int k, GridCell near) => LagoonProps.Plank(scene, $"Item{k}", BoardPoints.At(BoardPoints.Point(near), depthShift: -0.5f));
        script.item1 = Item(1, BoatOneStartCell);
        script.item2 = Item(2, BoatOneStopCell);
        script.item3 = Item(3, BoatTwoStartCell);
        script.item4 = Item(4, BoatTwoStopCell);
        script.item5 = Item(5, LegElevenCell);
        script.item6 = Item(6, BoatTwoDockCell);
        script.item7 = Item(7, BoatTwoQuayCell);
        script.defaultUnderWhite = Sprite.Centered(BagSprites.UnderWhite, BagSprites.UnderWhiteSize.X, BagSprites.UnderWhiteSize.Y);
        script.boat = Sprite.Centered(TutorialSprites.Glow, TutorialSprites.GlowSize.X, TutorialSprites.GlowSize.Y);
    }

    /// <summary>A boat bobbing at <paramref name="at"/>, hidden until the boat piece docks it.</summary>
    private static SceneObject Boat(Scene scene, string name, Vector3 at)
    {
        var boat = LagoonProps.Boat(scene, name, at).SceneObject;
        boat.SetActive(false);
        return boat;
    }

    /// <summary>A leg's hint: a jet on its socket, seen only while the armed leg plays it.</summary>
    private static SpriteSequencePlay Hint(Scene scene, string name, Vector2 at)
    {
        var hint = LagoonProps.Fountain(scene, name, new Vector3(at, -2f));
        hint.spriteClear = true;
        return hint;
    }

    /// <summary>A leg's arrival: a splash at its end point, hidden until the boat arrives there.</summary>
    private static SceneObject Arrival(Scene scene, string name, Vector2 at)
    {
        var splash = LagoonProps.Fountain(scene, name, new Vector3(at, -2f)).SceneObject;
        splash.SetActive(false);
        return splash;
    }
}
