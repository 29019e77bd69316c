namespace Roadfold.Art;

/// <summary>Paints the sprites of one name prefix.</summary>
public interface ISpritePainter
{
    /// <summary>Paints the sprite whose name is the prefix followed by <paramref name="rest"/>; null when <paramref name="rest"/> names nothing this painter knows.</summary>
    PaintedImage? Paint(string rest);
}
