using System.Numerics;

namespace Roadfold.Engine.Rendering;

/// <summary>
/// A named picture with its size in world units and its pivot (0..1 from the bottom left). The engine never
/// holds pixels: the backend resolves the name to an image painted by the game's art.
/// </summary>
public sealed record Sprite(string Name, Vector2 Size, Vector2 Pivot)
{
    public SpriteShape Shape { get; init; }

    public static Sprite Centered(string name, float width, float height) => new(name, new Vector2(width, height), new Vector2(0.5f, 0.5f));
}
