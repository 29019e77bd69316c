/*
 * Checks the desert chapter's lantern, banners, gear and gate. DesertSpriteNames gathers their
 * names, with the frame counts taken from DesertSprites, and each must paint something visible,
 * while names just outside the set must give null. The last test compares frames with each other,
 * measuring the gate by the pixels Covered counts.
 */
using Roadfold.Game.Levels.Chapter4;

namespace Roadfold.Art.Tests;

public sealed class DesertPictureTests
{
    private readonly ArtLibrary art = new();

    public static TheoryData<string> DesertSpriteNames()
    {
        var names = new TheoryData<string> { DesertSprites.Lantern, DesertSprites.BannerDown, DesertSprites.BannerUp };
        // The loop follows the frame count, so an added frame is tested without a change here.
        for (var frame = 0; frame < DesertSprites.GearFrames; frame++)
        {
            names.Add(DesertSprites.Gear(frame));
        }

        for (var frame = 0; frame < DesertSprites.GateFrames; frame++)
        {
            names.Add(DesertSprites.Gate(frame));
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(DesertSpriteNames))]
    public void Every_desert_prop_is_painted_and_shows_something(string name)
    {
        var picture = art.TryPaint(name);
        Assert.NotNull(picture);
        Assert.Contains(picture.Rgba.Where((_, at) => at % 4 == 3), alpha => alpha > 0);
    }

    [Theory]
    [InlineData("desert/gear/8")]
    [InlineData("desert/gate/-1")]
    [InlineData("desert/banner/half")]
    [InlineData("desert/lantern/1")]
    [InlineData("desert/")]
    public void Names_outside_the_desert_set_are_not_painted(string name) => Assert.Null(art.TryPaint(name));

    [Fact]
    public void The_gear_turns_from_frame_to_frame_and_the_gate_closes()
    {
        // xUnit compares arrays by content, so this fails when the two frames have the same bytes,
        // even in separate arrays.
        Assert.NotEqual(art.Paint(DesertSprites.Gear(0)).Rgba, art.Paint(DesertSprites.Gear(1)).Rgba);
        // Only the first and last gate frames are compared; the ones between may cover any amount.
        Assert.True(Covered(art.Paint(DesertSprites.Gate(DesertSprites.GateFrames - 1))) > Covered(art.Paint(DesertSprites.Gate(0))));
    }

    /// <summary>
    /// Counts pixels more than half opaque, so soft edges and faint shadows add little to the area.
    /// </summary>
    private static int Covered(PaintedImage picture) => picture.Rgba.Where((_, at) => at % 4 == 3).Count(alpha => alpha > 128);
}
