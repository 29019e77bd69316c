namespace Roadfold.Game.SceneData;

/// <summary>
/// One level scene of the campaign. <paramref name="Button"/> is its place among the level-select buttons (-1
/// for an earlier version of a level, which has no button of its own); <paramref name="Number"/> counts from 1
/// within <paramref name="Chapter"/>. <paramref name="PassedIndex"/> and <paramref name="LastLevel"/> are the
/// values its level end records.
/// </summary>
public sealed record CampaignLevel(string Script, int Chapter, int Number, int Button, int PassedIndex, int LastLevel)
{
    public bool HasButton => Button >= 0;
}
