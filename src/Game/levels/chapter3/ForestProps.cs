using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Levels.Chapter3;

/// <summary>The forest's props that more than one of its levels stands: the door's flip-book pair in an arch's mouth.</summary>
internal static class ForestProps
{
    public const float DoorSwing = 0.5f;

    /// <summary>Where a door stands: the mouth of the arch on the lower-left face of the block on <paramref name="cell"/>.</summary>
    public static Vector3 ArchMouth(GridCell cell) =>
        BoardPoints.At(BoardPoints.Point(cell) + new Vector2(-0.5f * IsoCell.R, -1.5f * IsoCell.U), depthShift: -0.6f);

    /// <summary>The door's two flip-books at <paramref name="at"/>: the opening one and the shutting one.</summary>
    public static (SpriteSequencePlay Open, SpriteSequencePlay Shut) Door(Scene scene, string name, Vector3 at) =>
        (Book(scene, name + " Open", at, shutting: false), Book(scene, name + " Shut", at with { Z = at.Z - 0.001f }, shutting: true));

    private static SpriteSequencePlay Book(Scene scene, string name, Vector3 at, bool shutting)
    {
        var renderer = ScenePictures.Picture(scene, name, null, null, at, DrawOrder.FigureOrder + 1);
        var play = renderer.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        play.sprites = [.. ForestSprites.DoorMove(shutting)];
        play.duration = DoorSwing;
        play.noCycle = true;
        return play;
    }
}
