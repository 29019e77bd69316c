namespace Roadfold.Art.Sound;

/// <summary>Synthesises the clips of one name prefix.</summary>
public interface ISoundComposer
{
    /// <summary>The clip whose name is the prefix followed by <paramref name="rest"/>, <paramref name="length"/> seconds long; null when this composer knows no such clip.</summary>
    PcmSound? Compose(string rest, float length);
}
