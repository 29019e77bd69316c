using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The walking figure of a level scene: the figure with its picture, clips, pieces' trigger, hold collider and
/// footsteps, its two surprise flip-books and its hold ring, registered with the board as the walker.
/// </summary>
public static class FigureFactory
{
    /// <summary>
    /// World units per second. One frame's step at 60 frames per second is 0.025, under the 0.04 width of the
    /// arrival box on either axis even on a vertical step, so a step can never jump over the box.
    /// </summary>
    public const float Velocity = 1.5f;

    public const string Tag = "Player";

    public static SceneObject Build(Scene scene, GraphManager board)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(board);
        var (figure, render) = Body(scene, "Player");
        figure.Tag = Tag;

        var hold = scene.CreateObject("Bag", figure.Transform);
        hold.Tag = PlayerPosition.BagTag;
        var holdCollider = hold.AddComponent<BoxCollider3D>();
        holdCollider.Size = new Vector3(0.34f, 0.48f, 1f);
        holdCollider.Center = new Vector3(0f, 0.24f, 0f);

        var position = figure.AddComponent<PlayerPosition>();
        position.velocity = Velocity;
        position.playerCollider = holdCollider;
        position.leftSurprise = Surprise(scene, FigureClips.LeftSurprise);
        position.rightSurprise = Surprise(scene, FigureClips.RightSurprise);
        position.circle = Ring(scene);

        var animation = figure.AddComponent<PlayerAnimation>();
        animation.playerAnimationSet = FigureClips.CreateSet();
        animation.render = render;

        board.playerPosition = position;
        return figure;
    }

    /// <summary>
    /// What every walker's object carries: its picture at its feet in front of the board, the trigger that meets
    /// pieces, a frozen body so the trigger reports, and footsteps that sound while a walk clip says so.
    /// </summary>
    public static (SceneObject Figure, SpriteRenderer Render) Body(Scene scene, string name)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var figure = scene.CreateObject(name);
        var render = figure.AddComponent<SpriteRenderer>();
        render.Sprite = FigureClips.Frame(FigureClips.IdleDown, 0);
        render.SortingOrder = DrawOrder.FigureOrder;

        var trigger = figure.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(0.24f, 0.36f);
        trigger.Offset = new Vector2(0f, 0.18f);
        figure.AddComponent<Rigidbody2D>();

        var footsteps = figure.AddComponent<AudioSource>();
        footsteps.Clip = Sounds.Footsteps;
        footsteps.Loop = true;
        footsteps.Enabled = false;
        return (figure, render);
    }

    /// <summary>Plays once, then stops and clears itself so that the figure shows again.</summary>
    private static SceneObject Surprise(Scene scene, string sequence)
    {
        var play = FlipBook(scene, sequence, FigureClips.Frames(sequence, FigureClips.SurpriseFrames));
        play.duration = FigureClips.SurpriseDuration;
        play.noCycle = true;
        play.selfDisPlay = true;
        play.spriteClear = true;
        play.timeReset = true;
        return play.SceneObject;
    }

    /// <summary>Never plays: the hold gesture shows its frames one by one.</summary>
    private static SceneObject Ring(Scene scene)
    {
        var play = FlipBook(scene, FigureClips.HoldRing, [.. Enumerable.Range(0, FigureClips.RingFrames).Select(k => (Sprite?)FigureClips.RingFrame(k))]);
        play.duration = 1f;
        return play.SceneObject;
    }

    private static SpriteSequencePlay FlipBook(Scene scene, string name, List<Sprite?> frames)
    {
        var holder = scene.CreateObject(name);
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = DrawOrder.FigureOrder;
        var play = holder.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        play.sprites = frames;
        holder.SetActive(false);
        return play;
    }
}
