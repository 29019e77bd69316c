/*
 * Cuts a picture to the shape of a mask, visiting each picture pixel once and writing to a new
 * buffer, so neither input changes and the result keeps the picture's size.
 */
namespace Roadfold.Art;

/// <summary>Multiplies a premultiplied picture by the alpha of a mask, sampled at the nearest mask pixel.</summary>
internal static class MaskedImage
{
    public static PaintedImage Apply(PaintedImage picture, PaintedImage mask)
    {
        var result = new byte[picture.Rgba.Length];
        for (var y = 0; y < picture.Height; y++)
        {
            // Integer scaling stretches the mask: a picture 4 rows high over a mask of 2 reads
            // mask rows 0, 0, 1, 1.
            var maskRow = Math.Min(mask.Height - 1, y * mask.Height / picture.Height);
            for (var x = 0; x < picture.Width; x++)
            {
                var maskColumn = Math.Min(mask.Width - 1, x * mask.Width / picture.Width);
                var alpha = mask.Rgba[(((maskRow * mask.Width) + maskColumn) * 4) + 3];
                var at = ((y * picture.Width) + x) * 4;
                // Alpha is scaled with the colours to keep the pixel premultiplied: 200 under mask
                // alpha 128 becomes 100.
                for (var channel = 0; channel < 4; channel++)
                {
                    result[at + channel] = (byte)(picture.Rgba[at + channel] * alpha / 255);
                }
            }
        }

        return new PaintedImage(picture.Width, picture.Height, result);
    }
}
