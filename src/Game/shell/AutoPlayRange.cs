namespace Roadfold.Game.Shell;

/// <summary>A stretch of cutscene time that plays at a fixed <see cref="velocity"/> (scene seconds per second).</summary>
public sealed class AutoPlayRange
{
    public float start;

    public float end;

    public float velocity;
}
