namespace Roadfold.Game.Play;

/// <summary>Which side of an <see cref="EndGameTrigger"/>'s line counts as crossed.</summary>
public enum TriggerType
{
    /// <summary>x above the line.</summary>
    Right = 0,

    /// <summary>x below the line.</summary>
    Left = 1,

    /// <summary>y above the line.</summary>
    Up = 2,

    /// <summary>y below the line.</summary>
    Down = 3,
}
