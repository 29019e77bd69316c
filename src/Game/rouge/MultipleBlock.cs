using Roadfold.Engine;

namespace Roadfold.Game.Rouge;

/// <summary>A drawn piece of two to four plain blocks in a row, all of one colour.</summary>
public sealed class MultipleBlock
{
    /// <summary>Blocks in the row, 2 to 4.</summary>
    public int num;

    /// <summary>-1: the row runs toward smaller i from its first cell; +1: toward smaller j.</summary>
    public int dir;

    /// <summary>One colour value per block.</summary>
    public List<int> blocks = [];

    /// <summary>Draws a row: its length, its direction and one colour from <paramref name="colors"/> for every block.</summary>
    public MultipleBlock(SeededRandom random, IReadOnlyList<int> colors)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(colors);
        num = random.Between(2, 4);
        dir = random.Between(0, 1) == 0 ? -1 : 1;
        var color = colors[random.Between(0, colors.Count - 1)];
        for (var k = 0; k < num; k++)
        {
            blocks.Add(color);
        }
    }
}
