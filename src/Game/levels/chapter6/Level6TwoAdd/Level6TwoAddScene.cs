using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.SceneData;
using static Roadfold.Game.Levels.Chapter6.Level6TwoAddCells;

namespace Roadfold.Game.Levels.Chapter6;

/// <summary>
/// "Level6TwoAdd": the city night's second level, added version: the two pieces' pictures and their scene copies,
/// the gatehouse's door and the gate's sliding leaves over the street with a neon sign beside them, a lamp on each
/// slider's cell and at each gap, and the street cart in its four stages (down the street, on to the stair's foot
/// where it fades, out again to the corner, and round it); its level end waits on the exit row.
/// </summary>
public static class Level6TwoAddScene
{
    public const string Name = "Level6TwoAdd";

    public const string Done = "The street's gaps are closed";

    /// <summary>The middle of the board.</summary>
    public static readonly Vector2 View = new(0.2f, 2.2f);

    /// <summary>Left of every road but the exit row's last cells.</summary>
    public const float EndLine = -4.5f;

    /// <summary>Seconds of each of the cart's rolls, and of the gate's leaves sliding.</summary>
    private const float Roll = 1.6f;

    private const float GateSwing = 0.5f;

    /// <summary>The cart, a small tram car.</summary>
    private static readonly Vector2 CartSize = new(0.65f, 0.5f);

    private static readonly Vector2 GateSize = new(0.8f, 1.1f);

    public static LevelSceneData Data { get; } = new(View, new LevelEndLine(TriggerType.Left, EndLine), Build) { Done = Done };

    private static void Build(LevelSceneParts parts)
    {
        var scene = parts.Scene;
        parts.Figure.Position = new Vector3(BoardPoints.Top(StartCell), parts.Figure.Position.Z);
        var script = scene.CreateObject(Name).AddComponent<Level6TwoAdd>();
        script.spriteDefault = new Material("Sprites-Default");
        script.imagineBlock = LevelProps.Placeholder(scene, "Imagine Block", parts.Block(BlockType.PieceUpperRight, GateKey.Layer));
        script.imagineBlock2 = LevelProps.Placeholder(scene, "Imagine Block2", parts.Block(BlockType.PieceOnTop, FirstSliderKey.Layer));
        script.imagineBlockDoor = LevelProps.Placeholder(scene, "Imagine Block Door", Sprite.Centered(CitySprites.Doors(CityProps.Cabin, CitySprites.DoorFrames - 1), GateSize.X, GateSize.Y));
        script.origin = LevelProps.Origin(scene, "Origin", SpotCopyCell, SpotCopyKey.Layer, BlockType.PieceOnTop + BlockType.LockedToPiece);
        script.origin2 = LevelProps.Origin(scene, "Origin2", RoofLockedCell, RoofLockedKey.Layer, BlockType.PieceUpperRight + BlockType.LockedToPiece);

        var gateAt = new Vector3(BoardPoints.Top(GateCell) + new Vector2(0f, GateSize.Y / 2f), -2f);
        (script.openDoor, script.shutDoor) = LevelProps.DoorBooks(scene, "Gate", gateAt, CityProps.PropOrder, shutting => CitySprites.DoorMove(CityProps.Cabin, GateSize, shutting), GateSwing);
        script.item = CityProps.Lamp(scene, "Gate Sign", magenta: true, new Vector3(BoardPoints.Top(GateCell) + new Vector2(-0.45f, 0.1f), -2f));

        (script.anim1In, script.anim1, script.anim1back) = CityProps.GapBooks(scene, "First", FirstSliderCell, BoardPoints.Top(FirstGapCell), CityProps.PropOrder);
        (script.anim2In, script.anim2, script.anim2back) = CityProps.GapBooks(scene, "Second", SecondSliderCell, BoardPoints.Top(SecondGapCell), CityProps.PropOrder);
        (script.anim3In, script.anim3, script.anim3back) = CityProps.GapBooks(scene, "Third", ThirdSliderCell, BoardPoints.Top(ThirdGapCell), CityProps.PropOrder);

        // The cart: parked across the collect spot's road after its first roll, fading out at the stair's foot after
        // the second, fading in again on its way to the corner, and rolling round the corner last.
        var cart = CitySprites.Footed(CitySprites.Body(CityProps.Tram), CartSize);
        var parked = OnStreet(CityProps.Between(SpotCell, StreetStairCell));
        script.anim2Out = LevelProps.Glide(scene, "Cart Down", cart, OnStreet(BoardPoints.Top(FirstCartGapCell)), parked, Roll);
        script.anim1Out = Hidden(LevelProps.Glide(scene, "Cart On", cart, parked, Level6TwoAdd.SecondStageFade, Roll));
        script.anim3Out2 = Hidden(LevelProps.Glide(scene, "Cart Out", cart, Level6TwoAdd.ThirdStageFade, OnStreet(BoardPoints.Top(CornerCell)), Roll));
        script.anim3Out = Hidden(LevelProps.Glide(scene, "Cart Round", cart, OnStreet(BoardPoints.Top(CornerCell)), OnStreet(BoardPoints.Top(CornerGapCell)), Roll));
    }

    private static Vector3 OnStreet(Vector2 top) => new(top, -2.5f);

    private static SceneObject Hidden(SceneObject item)
    {
        item.SetActive(false);
        return item;
    }
}
