using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>Shows the level-editor button once the campaign is complete, and the fourth chapter's tag while the clock shows it.</summary>
public sealed class MenuController : Behaviour
{
    /// <summary>The chapter whose clock face carries a tag of its own.</summary>
    public const int TaggedChapter = 3;

    public SceneObject? buildButtonLocked;

    public SceneObject? buildButtonUnlocked;

    public SceneObject? tag4;

    public SceneObject? tagOther;

    protected override void Start()
    {
        var complete = Game.Prefs.GetInt(ProgressKeys.LastLevel) == ProgressKeys.CampaignComplete;
        buildButtonUnlocked?.SetActive(complete);
        buildButtonLocked?.SetActive(!complete);
    }

    protected override void Update()
    {
        var tagged = Runtime?.Services.Get<ClockChangeSprite>() is { } clock && clock.index == TaggedChapter;
        tag4?.SetActive(tagged);
        tagOther?.SetActive(!tagged);
    }
}
