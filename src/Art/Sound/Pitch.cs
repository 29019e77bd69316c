namespace Roadfold.Art.Sound;

/// <summary>Note numbers (69 is the A of 440 Hz, 12 to the octave) to frequencies.</summary>
internal static class Pitch
{
    public static double Hertz(double note) => 440d * Math.Pow(2d, (note - 69d) / 12d);
}
