using Roadfold.Game.Levels;

namespace Roadfold.Game.SceneData;

/// <summary>
/// One level scene of the campaign, as its manifest line places it. <paramref name="Button"/> is its place among
/// the level-select buttons (-1 for an earlier version of a level, which has no button of its own);
/// <paramref name="Number"/> counts from 1 within <paramref name="Chapter"/> (0 based). <paramref name="PassedIndex"/>
/// and <paramref name="LastLevel"/> are the values its level end records.
/// </summary>
public sealed record CampaignLevel(ManifestLevel Line, int Chapter, int Number, int Button, int PassedIndex, int LastLevel)
{
    public string Script => Line.Script;

    public bool HasButton => Button >= 0;

    /// <summary>The chapter's palette, whose light the level's board and sky take.</summary>
    public string Palette => Levels.LevelManifest.Palette(Chapter);
}
