/*
 * Builds one chapter's puzzle as a tree of objects under a single content object, which is
 * returned switched off for the caller to show. Create makes the FetchTo first, because each piece
 * and the start touch keep a reference to it, and it in turn collects the pieces in its puzzles
 * list. Piece gives each loose piece its own target and its three pictures. The drag plane, start
 * area, level select and start sound come in through Shared, so puzzles built from one Shared use
 * the same objects.
 */
using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;
using Roadfold.Game.Shell;

namespace Roadfold.Game.SceneData;

/// <summary>
/// A chapter's picture puzzle in the menu: the frame, four loose pieces with their places, the puzzle's
/// tip, and the start touch that opens the level select once the picture is whole.
/// </summary>
internal static class PicturePuzzleParts
{
    public static readonly Vector2 At = new(3.4f, 0.5f);

    /// <summary>Where the loose pieces wait, around the frame.</summary>
    private static readonly Vector2[] LoosePlaces = [new(7.3f, 2.6f), new(-0.3f, 2.9f), new(7.2f, -1.3f), new(-0.2f, -2.2f)];

    /// <summary>A drop counts when the piece's centre is this close to its place.</summary>
    private const float TargetRange = 0.45f;

    /// <summary>The shared parts of all chapters' puzzles.</summary>
    public sealed record Shared(BoxCollider3D DragPlane, BoxCollider3D StartArea, SceneObject LevelSelect, SceneObject StartSound);

    public static SceneObject Create(Scene scene, int chapter, Shared shared)
    {
        var content = scene.CreateObject("Chapter " + Texts.ChapterTitles[chapter]);
        content.Transform.Position = new Vector3(At, 0f);
        content.AddComponent<AudioSource>().PlayOnAwake = false;
        var fetch = content.AddComponent<FetchTo>();

        // A chapter's picture comes whole once the campaign has passed that chapter.
        fetch.level = chapter + 1;
        fetch.finish = Sounds.CollectPuzzle;
        fetch.endTarget = shared.LevelSelect;
        var frame = scene.CreateObject("Frame", content.Transform).AddComponent<SpriteRenderer>();
        frame.Sprite = ShellSprites.PictureFrame(chapter);
        frame.SortingOrder = -2;
        var tip = scene.CreateObject("Tip", content.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, 0f, 0.2f);
        var glow = tip.AddComponent<SpriteRenderer>();
        // At 1.3 times the picture size the glow reaches 15 percent of that size past each side,
        // and order -3 keeps it behind the frame at -2.
        glow.Sprite = Sprite.Centered(ShellSprites.Glow, ShellSprites.PictureSize.X * 1.3f, ShellSprites.PictureSize.Y * 1.3f);
        glow.SortingOrder = -3;
        tip.SetActive(false);
        fetch.endTip = tip;
        for (var piece = 0; piece < ShellSprites.PuzzlePieces; piece++)
        {
            fetch.puzzles.Add(Piece(scene, content.Transform, chapter, piece, fetch, shared.DragPlane));
        }

        var start = content.AddComponent<FadeInOut>();
        start.puzzleCollider = shared.StartArea;
        start.mouseCollider = shared.DragPlane;
        start.fetchManager = fetch;
        start.startGame = Sounds.Click;
        start.audio = shared.StartSound;
        content.SetActive(false);
        return content;
    }

    private static PuzzleMove Piece(Scene scene, Transform content, int chapter, int piece, FetchTo fetch, BoxCollider3D dragPlane)
    {
        var half = ShellSprites.PieceSize / 2f;
        // Pieces run row by row from the upper left: even numbers go left, and 0 and 1 form the
        // upper row. Piece 2 is even and not below 2, so it gets (-half.X, -half.Y), the lower
        // left. Half a piece from the centre on both axes makes the four meet edge to edge.
        var place = new Vector2(piece % 2 == 0 ? -half.X : half.X, piece < 2 ? half.Y : -half.Y);
        var target = scene.CreateObject("Place " + piece, content);
        target.Transform.LocalPosition = new Vector3(place, -0.5f);

        var item = scene.CreateObject("Piece " + piece, content);
        // A world position, unlike the target's local one: LoosePlaces does not follow At, so
        // moving the puzzle means changing both. The table needs an entry for each piece number.
        item.Transform.Position = new Vector3(LoosePlaces[piece], -0.5f);
        item.AddComponent<AudioSource>().PlayOnAwake = false;
        var renderer = item.AddComponent<SpriteRenderer>();
        renderer.Sprite = ShellSprites.Piece(chapter, piece, "loose");
        var hit = item.AddComponent<BoxCollider3D>();
        hit.Size = new Vector3(ShellSprites.PieceSize, 0.1f);
        var move = item.AddComponent<PuzzleMove>();
        move.fetchManager = fetch;
        move.sr = renderer;
        move.sprite1 = ShellSprites.Piece(chapter, piece, "held");
        move.sprite2 = ShellSprites.Piece(chapter, piece, "placed");
        move.mouseCollider = dragPlane;
        move.puzzleCollider = hit;
        move.fetchTarget = target.Transform;
        move.targetRange = TargetRange;
        move.success = Sounds.SetBlock;
        return move;
    }
}
