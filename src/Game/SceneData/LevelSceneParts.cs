using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;

namespace Roadfold.Game.SceneData;

/// <summary>What a level's own builder finds made for it: the scene, its manifest place, the board's camera and the figure.</summary>
public sealed record LevelSceneParts(Scene Scene, CampaignLevel Level, Camera BoardCamera, Transform Figure)
{
    /// <summary>A board picture in the level's light, for placeholders that must match the board (<see cref="BlockSprites.For"/>).</summary>
    public Sprite Block(int type, int layer) => BlockSprites.For(type, layer, Level.Palette);
}
