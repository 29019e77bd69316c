using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Shell;

/// <summary>One chapter's row of clock materials.</summary>
public sealed class MaterialList
{
    public List<Material> material = [];
}
