namespace Roadfold.Engine.Animation;

public enum DirectorState
{
    /// <summary>Time moves only when code sets it.</summary>
    Paused,

    /// <summary>Time moves on with the scaled frame time.</summary>
    Playing,
}
