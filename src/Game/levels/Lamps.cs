using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.Levels;

/// <summary>
/// The lamps of a level: one lamp per socket, and glows drawn just in front of the placed piece. An index at or
/// past the end of a list means no lamp.
/// </summary>
public static class Lamps
{
    /// <summary>How far in front of the piece a glow is drawn.</summary>
    public const float GlowDepth = 0.01f;

    /// <summary>Shows lamp <paramref name="n"/> and hides every other.</summary>
    public static void SetLight(IReadOnlyList<SceneObject> lights, int n)
    {
        ArgumentNullException.ThrowIfNull(lights);
        for (var i = 0; i < lights.Count; i++)
        {
            lights[i].SetActive(i == n);
        }
    }

    /// <summary>Shows glow <paramref name="n"/> just in front of <paramref name="piece"/>, at its order, and hides every other.</summary>
    public static void SetImagineLight(IReadOnlyList<SceneObject> glows, int n, BasicBlock piece)
    {
        ArgumentNullException.ThrowIfNull(glows);
        var picture = Dressing.PictureOf(piece);
        for (var i = 0; i < glows.Count; i++)
        {
            if (i == n)
            {
                PutInFront(glows[i], picture);
            }

            glows[i].SetActive(i == n);
        }
    }

    /// <summary>
    /// The form of two-piece levels: only glow <paramref name="n"/> is touched, put in front of
    /// <paramref name="block"/> and shown when <paramref name="shown"/>; an <paramref name="n"/> past the list
    /// changes nothing.
    /// </summary>
    public static void SetImagineLight(IReadOnlyList<SceneObject> glows, int n, bool shown, SceneObject block)
    {
        ArgumentNullException.ThrowIfNull(glows);
        if (n < 0 || n >= glows.Count)
        {
            return;
        }

        PutInFront(glows[n], block);
        glows[n].SetActive(shown);
    }

    private static void PutInFront(SceneObject glow, SceneObject picture)
    {
        glow.SetOrder(picture.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0);
        var at = glow.Transform.Position;
        glow.Transform.Position = at with { Z = picture.Transform.Position.Z - GlowDepth };
    }
}
