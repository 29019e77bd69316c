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
    /// The scale of every board picture, which a level gives back to a picture it re-pictures. Our pictures are
    /// sized in world units, so the board draws at scale 1; a level that shrinks a piece a little below the
    /// board's size (0.067 where the board is 0.068 in pixel-sized pictures) uses <see cref="BoardShare"/>.
    /// </summary>
    public static readonly Vector3 BoardScale = Vector3.One;

    /// <summary>The scale of a piece out of the bag in the levels that shrink it a little below the board's.</summary>
    public static readonly Vector3 PieceOutScale = BoardShare(0.067f / 0.068f);

    /// <summary>A picture at <paramref name="share"/> of the board's scale, depth scale kept at 1.</summary>
    public static Vector3 BoardShare(float share) => new(share, share, 1f);

    /// <summary>
    /// The hidden piece of a locked block takes the picture of <paramref name="piece"/> and its door overlay the
    /// picture of <paramref name="door"/> (order 13, material <paramref name="spriteDefault"/>); both placeholders
    /// are hidden, and the piece's picture is detached so that it keeps its own place, then takes the
    /// <paramref name="options"/> the level names. The board draws a locked block as the piece it hides; in a
    /// level the block's scene copy stands there instead, and vanishes once the piece is found, so the board's
    /// own picture of the block is hidden. Returns the piece.
    /// </summary>
    public static ImagineBlock LockedPiece(LockedImaginedBlock locked, SceneObject piece, SceneObject? door, Material? spriteDefault, PieceDressing? options = null)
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
        if (options is not null)
        {
            Apply(picture, options);
        }

        return hidden;
    }

    /// <summary>
    /// A socket shows only its overlay, which takes the picture of <paramref name="placeholder"/> and material
    /// <paramref name="spriteDefault"/>; the socket's picture (or, as the <paramref name="options"/> say, its
    /// overlay) is scaled as the options say and moved to <paramref name="at"/> (or left where it is), keeping its
    /// depth or taking the overlay's; the picture is detached; the placeholder is hidden; then the overlay's order.
    /// </summary>
    public static void Socket(CityBlock socket, SceneObject placeholder, Material? spriteDefault, Vector2? at, SocketDressing? options = null)
    {
        ArgumentNullException.ThrowIfNull(socket);
        ArgumentNullException.ThrowIfNull(placeholder);
        options ??= SocketDressing.Plain;
        var picture = PictureOf(socket);
        var overlay = socket.upDoor ?? throw new LevelDataException($"the socket at ({socket.layer}, {socket.index}) has no overlay");
        picture.ClearPicture();
        overlay.TakePicture(placeholder);
        overlay.SetMaterial(spriteDefault);

        // Scaled before the move: the overlay rides on the picture, and a later scale would shift a moved overlay.
        if (options.Scale)
        {
            picture.Transform.LocalScale = BoardScale;
        }

        if (at is { } point)
        {
            var moved = options.MoveOverlay ? overlay : picture;
            var z = options.TakeOverlayDepth ? overlay.Transform.Position.Z : moved.Transform.Position.Z;
            moved.Transform.Position = new Vector3(point, z);
        }

        picture.Detach();
        placeholder.SetActive(false);
        if (options.OverlayOrder is { } order)
        {
            overlay.SetOrder(order);
        }

    }

    /// <summary>A block drawn as a bridge: its overlay takes the bridge picture, its own picture is cleared, detached, snapped and (as the level says) scaled.</summary>
    public static void BridgePicture(BasicBlock block, SceneObject bridge, Material? spriteDefault, Vector2 at, bool scale = false)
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
        if (scale)
        {
            picture.Transform.LocalScale = BoardScale;
        }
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

    /// <summary>Bag buttons 0, 1, ... show the pictures of <paramref name="placeholders"/>, in order.</summary>
    public static void BagButtonPictures(IReadOnlyList<SceneObject?> placeholders)
    {
        ArgumentNullException.ThrowIfNull(placeholders);
        for (var k = 0; k < placeholders.Count; k++)
        {
            BagButtonPicture(k, placeholders[k] ?? throw new LevelDataException($"the scene sets no picture for bag button {k}"));
        }
    }

    /// <summary>An open door from the start: its opening flip-book jumps to its last frame, silently.</summary>
    public static void DoorAtRest(SpriteSequencePlay openDoor)
    {
        ArgumentNullException.ThrowIfNull(openDoor);
        openDoor._time = openDoor.duration;
        openDoor.playing = true;
        openDoor.isAudioPlay = true;
    }

    /// <summary>The last step of a dressing in levels whose board is re-sorted for the figure's layer at once.</summary>
    public static void Resort() => LevelServices.Board.Resort(LevelServices.Figure.pos.Layer);

    private static void Apply(SceneObject picture, PieceDressing options)
    {
        if (options.Order is { } order)
        {
            picture.SetOrder(order);
        }

        if (options.MoveTo is { } index)
        {
            picture.Transform.Position = new Vector3(LevelServices.Grid.GetPos(index), 0f);
        }

        if (options.Scale)
        {
            picture.Transform.LocalScale = BoardScale;
        }

        if (options.Hidden)
        {
            picture.SetActive(false);
        }
    }

    public static SceneObject PictureOf(BasicBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        return block.sprite ?? throw new LevelDataException($"the block at ({block.layer}, {block.index}) has no picture");
    }
}
