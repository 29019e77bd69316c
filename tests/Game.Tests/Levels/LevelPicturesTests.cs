using Roadfold.Engine.Rendering;

namespace Roadfold.Game.Tests.Levels;

/// <summary>
/// A later chapter's level draws every block picture of its own (placeholders, locked blocks' copies, film
/// pictures) in its chapter's light, named in the picture's name.
/// </summary>
public sealed class LevelPicturesTests
{
    [Theory]
    [InlineData("Level2")]
    [InlineData("Level2One")]
    [InlineData("Level2Three")]
    [InlineData("Level4Four")]
    [InlineData("Level4Five")]
    public void Every_block_picture_of_the_scene_takes_the_chapters_palette(string script)
    {
        using var rig = new CampaignRig(script);
        rig.Game.Step();

        var blocks = rig.Game.Runtime.FindAll<SpriteRenderer>(includeInactive: true)
            .Select(renderer => renderer.Sprite?.Name).OfType<string>()
            .Where(name => name.StartsWith("block/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(blocks);
        Assert.All(blocks, name => Assert.Contains(rig.Level.Palette, name.Split('/')));
    }
}
