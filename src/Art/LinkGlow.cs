namespace Roadfold.Art;

/// <summary>The glow a socket shares with the pieces that open it, named by the side they open it from.</summary>
public enum LinkGlow
{
    Above,
    LowerRight,
    LowerLeft,

    /// <summary>A bridge piece, which opens no socket.</summary>
    Bridge,
}
