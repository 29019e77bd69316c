namespace Roadfold.Art.Sound;

/// <summary>An instrument's sound for one note and how long it rings before it has died away.</summary>
internal readonly record struct Note(Voice Voice, double Duration);
