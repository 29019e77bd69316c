namespace Roadfold.Art.Sound;

/// <summary>One sine of a struck body: its frequency as a multiple of the note's, its loudness, and how fast it dies next to the note's decay.</summary>
internal readonly record struct Partial(double Ratio, float Gain, double DecayScale);
