namespace Roadfold.Game.Levels;

/// <summary>A level script's scene data does not fit the loaded board; the script reports it once and waits.</summary>
public sealed class LevelDataException : Exception
{
    public LevelDataException()
    {
    }

    public LevelDataException(string message)
        : base(message)
    {
    }

    public LevelDataException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
