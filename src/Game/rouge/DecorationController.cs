using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The decorations hung on the left or right side of a road block's picture. They follow the block's draw order:
/// the board's re-sort hands each block's order on (<see cref="FollowOrder"/>), so a grown board's decorations cost
/// no frame.
/// </summary>
public sealed class DecorationController : Behaviour
{
    /// <summary>The scene object that every decoration is cloned from.</summary>
    public const string OriginName = "decorationOrigin";

    public SpriteRenderer? spriteRenderer;

    public SceneObject? leftDecorations;

    public SceneObject? rightDecorations;

    protected override void Start() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    /// <summary>
    /// Hangs a clone of the scene's decoration template showing <paramref name="sprite"/> on side
    /// <paramref name="dir"/> (0 left, any other right), drawn in the block's order. A side that holds one already
    /// keeps the older clone in the scene and only points at the new one. Without a template nothing is hung.
    /// </summary>
    public void CreateDecoration(Sprite sprite, int dir)
    {
        if (Origin() is not { } origin)
        {
            return;
        }

        spriteRenderer ??= GetComponent<SpriteRenderer>();
        var clone = Instantiate(origin, Transform);
        clone.Transform.LocalPosition = new Vector3(0f, 0f, -0.0001f);
        clone.Transform.LocalScale = Vector3.One;
        if (clone.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = sprite;
            picture.SortingOrder = spriteRenderer?.SortingOrder ?? picture.SortingOrder;
        }

        if (clone.GetComponent<Decoration>() is { } decoration)
        {
            decoration.dir = dir;

            // From the start: the template, long at rest, has stopped ticking, and the clone copies that.
            decoration.ReSet();
        }

        if (dir != 0)
        {
            rightDecorations = clone;
        }
        else
        {
            leftDecorations = clone;
        }
    }

    /// <summary>The block's picture has taken <paramref name="order"/>: its decorations take it too.</summary>
    public void FollowOrder(int order)
    {
        Follow(leftDecorations, order);
        Follow(rightDecorations, order);
    }

    /// <summary>Shows or hides the decorations with their block, which another block may cover.</summary>
    public void Show(bool shown)
    {
        if (leftDecorations?.GetComponent<SpriteRenderer>() is { } left)
        {
            left.Enabled = shown;
        }

        if (rightDecorations?.GetComponent<SpriteRenderer>() is { } right)
        {
            right.Enabled = shown;
        }
    }

    private static void Follow(SceneObject? decoration, int order)
    {
        if (decoration is { Alive: true } && decoration.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.SortingOrder = order;
        }
    }

    private SceneObject? Origin()
    {
        var roots = SceneObject.Scene?.Roots;
        for (var at = 0; roots is not null && at < roots.Count; at++)
        {
            if (roots[at].Name == OriginName)
            {
                return roots[at];
            }
        }

        return null;
    }
}
