using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels;

/// <summary>
/// The recipes a level script dresses its loaded board with, once: the board's blocks take the pictures of the
/// scene's placeholders, which are then hidden. What a level does beyond a recipe (an order, a snap, a hidden
/// picture) it adds with <see cref="LevelObjects"/>.
/// </summary>
public static class Dressing
{
    /// <summary>The order of a dressed door overlay: over the piece and its neighbours.</summary>
    public const int DoorOrder = 13;

    /// <summary>
    /// The hidden piece of a locked block takes the picture of <paramref name="piece"/> and its door overlay the
    /// picture of <paramref name="door"/> (order 13, material <paramref name="spriteDefault"/>); both placeholders
    /// are hidden, and the piece's picture is detached so that it keeps its own place. The board draws a locked
    /// block as the piece it hides; in a level the block's scene copy stands there instead, and vanishes once the
    /// piece is found, so the board's own picture of the block is hidden. Returns the piece.
    /// </summary>
    public static ImagineBlock LockedPiece(LockedImaginedBlock locked, SceneObject piece, SceneObject? door, Material? spriteDefault)
    {
        ArgumentNullException.ThrowIfNull(locked);
        ArgumentNullException.ThrowIfNull(piece);
        var hidden = locked.imagineBlock ?? throw new LevelDataException($"the locked block at ({locked.layer}, {locked.index}) hides no piece");
        var picture = PictureOf(hidden);
        picture.TakePicture(piece);
        piece.SetActive(false);
        if (door is not null)
        {
            var overlay = hidden.upDoor ?? throw new LevelDataException($"the piece of the locked block at ({locked.layer}, {locked.index}) has no door overlay");
            overlay.TakePicture(door);
            overlay.SetOrder(DoorOrder);
            overlay.SetMaterial(spriteDefault);
            door.SetActive(false);
        }

        picture.Detach();
        PictureOf(locked).SetActive(false);
        return hidden;
    }

    /// <summary>
    /// A socket shows only its overlay, which takes the picture of <paramref name="placeholder"/> and material
    /// <paramref name="spriteDefault"/>; the socket's picture is snapped to <paramref name="at"/> (or left where it
    /// is) and detached; the placeholder is hidden.
    /// </summary>
    public static void Socket(CityBlock socket, SceneObject placeholder, Material? spriteDefault, Vector2? at)
    {
        ArgumentNullException.ThrowIfNull(socket);
        ArgumentNullException.ThrowIfNull(placeholder);
        var picture = PictureOf(socket);
        var overlay = socket.upDoor ?? throw new LevelDataException($"the socket at ({socket.layer}, {socket.index}) has no overlay");
        picture.ClearPicture();
        overlay.TakePicture(placeholder);
        overlay.SetMaterial(spriteDefault);
        if (at is { } point)
        {
            picture.Snap(point);
        }

        picture.Detach();
        placeholder.SetActive(false);
    }

    /// <summary>A block drawn as a bridge: its overlay takes the bridge picture, its own picture is cleared, detached and snapped.</summary>
    public static void BridgePicture(BasicBlock block, SceneObject bridge, Material? spriteDefault, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(block);
        ArgumentNullException.ThrowIfNull(bridge);
        var picture = PictureOf(block);
        var overlay = block.upDoor ?? throw new LevelDataException($"the block at ({block.layer}, {block.index}) has no overlay for a bridge");
        overlay.TakePicture(bridge);
        overlay.SetMaterial(spriteDefault);
        picture.Detach();
        picture.ClearPicture();
        picture.Snap(at);
    }

    /// <summary>Bag button <paramref name="button"/> shows the picture of <paramref name="placeholder"/>, the piece it will hold.</summary>
    public static void BagButtonPicture(int button, SceneObject placeholder)
    {
        ArgumentNullException.ThrowIfNull(placeholder);
        var buttons = LevelServices.Manager.blockButtons;
        if (button < 0 || button >= buttons.Count)
        {
            throw new LevelDataException($"the bag has no button {button} (it has {buttons.Count})");
        }

        buttons[button].SetPicture(placeholder.Picture());
    }

    /// <summary>An open door from the start: its opening flip-book jumps to its last frame, silently.</summary>
    public static void DoorAtRest(SpriteSequencePlay openDoor)
    {
        ArgumentNullException.ThrowIfNull(openDoor);
        openDoor._time = openDoor.duration;
        openDoor.playing = true;
        openDoor.isAudioPlay = true;
    }

    public static SceneObject PictureOf(BasicBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        return block.sprite ?? throw new LevelDataException($"the block at ({block.layer}, {block.index}) has no picture");
    }
}
