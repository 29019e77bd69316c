using Roadfold.Engine.Rendering;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The editor's own pictures: <c>editor/plan/T</c> the plan view's tile template T (0 to 92), <c>editor/plan/square</c>
/// and <c>editor/plan/gray</c> the cell frames, <c>editor/plan/paper</c> the sheet under them, and
/// <c>editor/perspective/K</c> the board's perspective picture K. Plan pictures are one plan cell square.
/// </summary>
public static class EditorSprites
{
    public const string Prefix = "editor/";

    public const string PlanPrefix = "plan/";

    public const string PerspectivePrefix = "perspective/";

    public const string Square = "square";

    public const string Gray = "gray";

    public const string Paper = "paper";

    /// <summary>Perspective pictures run 15 per layer; the largest index the board asks for is that of a door cap on layer 7.</summary>
    public const int PerspectiveCount = (15 * 7) + 40 - 37 + 1;

    public static Sprite PlanTile(int template) => Plan(template.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static Sprite Plan(string rest) => Sprite.Centered(Prefix + PlanPrefix + rest, 1f, 1f);

    public static Sprite Perspective(int k) =>
        new(Prefix + PerspectivePrefix + k.ToString(System.Globalization.CultureInfo.InvariantCulture), IsoCell.BlockSize, new System.Numerics.Vector2(0.5f, 0.5f));

    /// <summary>
    /// The block a perspective picture shows: fifteen per layer, roads 1 to 11 first, then the dead ends 34 to 36.
    /// The door caps 37 to 40 share the first pictures of the layer above, and on the top layer have four of their own.
    /// </summary>
    public static (int Type, int Layer) PerspectiveBlock(int k)
    {
        var layer = (k / 15) + 1;
        var slot = k % 15;
        if (layer > Board.BoardLayers.Count)
        {
            return (slot + 37, Board.BoardLayers.Count);
        }

        return slot switch
        {
            <= 10 => (slot + 1, layer),
            >= 12 => (slot + 22, layer),
            _ => (1, layer),
        };
    }
}
