using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>A marker the cutscene data places on timeline objects; it has no behaviour of its own.</summary>
public sealed class DirectorTimeEnable : Behaviour
{
}
