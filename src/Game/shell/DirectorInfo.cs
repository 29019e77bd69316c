using System.Numerics;
using Roadfold.Engine.Animation;

namespace Roadfold.Game.Shell;

/// <summary>A timeline and the stretch of cutscene time it owns: from <see cref="directorRange"/>.X up to .Y.</summary>
public sealed class DirectorInfo
{
    public Director? director;

    public Vector2 directorRange;
}
