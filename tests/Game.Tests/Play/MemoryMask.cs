using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Tests.Play;

/// <summary>A click mask made in memory, white where <c>open</c> holds for a pixel (x, y from the bottom left), served for any sprite.</summary>
internal sealed class MemoryMask(int width, int height, Func<int, int, bool> open) : ITextureReader
{
    public List<Sprite> Reads { get; } = [];

    public Texture Texture { get; } = new(width, height, [.. Enumerable.Range(0, width * height).Select(p => open(p % width, p / width) ? Color.White : Color.Black)]);

    public Texture? Read(Sprite sprite)
    {
        Reads.Add(sprite);
        return Texture;
    }
}
