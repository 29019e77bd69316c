namespace Roadfold.Engine.Animation;

public enum AnimationWrapMode
{
    /// <summary>Plays to the end, shows the last frame and stops.</summary>
    Once,

    /// <summary>Starts again at 0 after each pass.</summary>
    Loop,

    /// <summary>Holds the last frame and counts as playing until stopped.</summary>
    ClampForever,
}
