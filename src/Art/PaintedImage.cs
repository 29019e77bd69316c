namespace Roadfold.Art;

/// <summary>A painted sprite: <see cref="Width"/> x <see cref="Height"/> pixels, rows top to bottom, RGBA bytes with premultiplied alpha.</summary>
public sealed record PaintedImage(int Width, int Height, byte[] Rgba);
