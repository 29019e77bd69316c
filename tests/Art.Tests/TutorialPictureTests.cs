/*
 * Checks that the tutorial's sprite names lead to visible pictures and that names just outside the
 * set give null. The name list is built from the same constants and factory methods that the game
 * data offers, so longer animations are covered at once. The last test ties the hand's pivot to
 * the pixels drawn around it.
 */
using Roadfold.Game.SceneData;

namespace Roadfold.Art.Tests;

public sealed class TutorialPictureTests
{
    private readonly ArtLibrary art = new();

    public static TheoryData<string> TutorialSpriteNames()
    {
        var names = new TheoryData<string>
        {
            TutorialSprites.Hand, TutorialSprites.Circle, TutorialSprites.Path, TutorialSprites.Ghost, TutorialSprites.Glow,
            TutorialSprites.Shine, TutorialSprites.Sparkle, TutorialSprites.Petal, TutorialSprites.Bird, TutorialSprites.Puff,
            TutorialSprites.Sun, TutorialSprites.Cloud,
        };
        foreach (var pictogram in TutorialSprites.Bubbles)
        {
            names.Add(TutorialSprites.Bubble(pictogram));
        }

        for (var frame = 0; frame < TutorialSprites.HoldFrames; frame++)
        {
            names.Add(TutorialSprites.Hold(frame));
        }

        for (var frame = 0; frame < TutorialSprites.BeaconFrames; frame++)
        {
            names.Add(TutorialSprites.Beacon(frame));
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(TutorialSpriteNames))]
    public void EveryTutorialSpriteIsPaintedAndShowsSomething(string name)
    {
        var picture = art.TryPaint(name);
        Assert.NotNull(picture);
        // Every fourth byte is an alpha, so this refuses a picture that is painted but wholly
        // transparent.
        Assert.Contains(picture.Rgba.Where((_, at) => at % 4 == 3), alpha => alpha > 0);
    }

    [Theory]
    [InlineData("tutorial/hold/8")]
    [InlineData("tutorial/beacon/-1")]
    [InlineData("tutorial/bubble/fly")]
    [InlineData("tutorial/hand/1")]
    [InlineData("tutorial/")]
    public void NamesOutsideTheTutorialsSetAreNotPainted(string name) => Assert.Null(art.TryPaint(name));

    [Fact]
    public void TheHandsFingertipIsWhereItsPivotSays()
    {
        var hand = art.Paint(TutorialSprites.Hand);
        var x = (int)(TutorialSprites.HandTip.X * hand.Width);

        // Just under the pivot the finger is drawn; a little above it there is nothing.
        var under = (int)((1f - TutorialSprites.HandTip.Y) * hand.Height) + 12;
        // The pivot's Y runs upwards and the rows run down, hence the 1 - Y. With Y 0.75 and a
        // height of 200 the tip is at row 50, so rows 62 and 44 are read.
        var above = (int)((1f - TutorialSprites.HandTip.Y) * hand.Height) - 6;
        Assert.True(hand.Rgba[(((under * hand.Width) + x) * 4) + 3] > 200);
        // A tip within six rows of the top would give a negative row, so the top row is read
        // instead.
        Assert.Equal(0, hand.Rgba[(((Math.Max(0, above) * hand.Width) + x) * 4) + 3]);
    }
}
