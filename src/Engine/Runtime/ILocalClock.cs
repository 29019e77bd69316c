namespace Roadfold.Engine.Runtime;

/// <summary>The local wall clock (day of the week and hour matter to the play-time rules); tests inject their own.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
