using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Shell;

/// <summary>One chapter's row of clock-face sprites.</summary>
public sealed class SpriteList
{
    public List<Sprite> sprite = [];
}
