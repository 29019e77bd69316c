/*
 * Checks the foundry gate's frames by counting their mostly opaque pixels, in frame order from
 * open to shut, and that names outside the frames give null.
 */
using Roadfold.Game.Levels.Chapter5;

namespace Roadfold.Art.Tests;

public sealed class FoundryGatePictureTests
{
    private readonly ArtLibrary art = new();

    [Fact]
    public void Every_gate_frame_is_painted_and_the_leaves_cover_more_as_they_slide_shut()
    {
        var covered = Enumerable.Range(0, FoundrySprites.GateFrames).Select(frame => Covered(art.Paint(FoundrySprites.Gate(frame)))).ToList();
        Assert.All(covered, count => Assert.True(count > 0));
        // Sorting leaves a rising list as it was, so a frame that covers less than the one before
        // fails; equal neighbours pass.
        Assert.Equal(covered.Order(), covered);
        // A gate that never moved would pass the sorted check, so the last frame must cover more
        // than the first.
        Assert.True(covered[^1] > covered[0]);
    }

    [Theory]
    [InlineData("foundry/gate/6")]
    [InlineData("foundry/gate/-1")]
    [InlineData("foundry/gate")]
    public void Gate_names_outside_its_frames_are_not_painted(string name) => Assert.Null(art.TryPaint(name));

    private static int Covered(PaintedImage picture) => picture.Rgba.Where((_, at) => at % 4 == 3).Count(alpha => alpha > 128);
}
