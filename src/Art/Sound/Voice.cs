namespace Roadfold.Art.Sound;

/// <summary>One sounding note as a function of the seconds since it began, called once per sample in order (so a voice may keep filter state).</summary>
internal delegate float Voice(double time);
