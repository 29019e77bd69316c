namespace Roadfold.Engine.Rendering;

/// <summary>
/// The outline a sprite's picture keeps its art inside, so a backend can leave out the empty corners of its
/// rectangle (a software renderer pays for every pixel it covers, transparent or not).
/// </summary>
public enum SpriteShape
{
    /// <summary>Art anywhere in the rectangle.</summary>
    Rectangle,

    /// <summary>An isometric prism filling the picture: the hexagon through the middles of its top and bottom edges and the quarter points of its sides.</summary>
    Prism,

    /// <summary>A flat isometric diamond through the middles of the four edges.</summary>
    Diamond,
}
