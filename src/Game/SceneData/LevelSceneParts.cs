using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.SceneData;

/// <summary>What a level's own builder finds made for it: the scene, its manifest place, the board's camera and the figure.</summary>
public sealed record LevelSceneParts(Scene Scene, CampaignLevel Level, Camera BoardCamera, Transform Figure);
