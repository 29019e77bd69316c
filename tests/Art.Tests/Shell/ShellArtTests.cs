/*
 * Checks that the art library and the sprite names of the shell agree. The names that the scene
 * data can produce are gathered into theory data, and each must paint. A list of near misses must
 * give null from TryPaint. A last theory compares pixels, so that a placed puzzle piece continues
 * the picture it was cut from.
 */
using Roadfold.Game.SceneData;

namespace Roadfold.Art.Tests.Shell;

public sealed class ShellArtTests
{
    private readonly ArtLibrary art = new();

    public static TheoryData<string> ShellSpriteNames()
    {
        var names = new TheoryData<string> { ShellSprites.White, ShellSprites.Glow, ShellSprites.Glitch };
        foreach (var kind in new[] { "ring", "previous", "next" })
        {
            names.Add(SpriteNames.Ui(kind, 1.2f, 1f));
        }

        // The loops take their bounds from the game's own constants, so a new chapter or piece is
        // tested without a change here.
        for (var chapter = 0; chapter < CampaignLevels.ChapterCount; chapter++)
        {
            names.Add(ShellSprites.ClockFace(chapter).Name);
            names.Add(ShellSprites.ClockHand(chapter).Name);
            names.Add(ShellSprites.Picture(chapter, 1f, 1f).Name);
            names.Add(ShellSprites.PictureFrame(chapter).Name);
            names.Add(SpriteNames.Sparkle(Roadfold.Game.Levels.LevelManifest.Palette(chapter)));
            foreach (var look in new[] { "loose", "held", "placed" })
            {
                for (var piece = 0; piece < ShellSprites.PuzzlePieces; piece++)
                {
                    names.Add(ShellSprites.Piece(chapter, piece, look).Name);
                }
            }
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(ShellSpriteNames))]
    public void EveryShellSpriteIsPainted(string name) => Assert.NotNull(art.TryPaint(name));

    /// <summary>
    /// Each name breaks one part of a pattern: an index out of range, an unknown part or look, or a
    /// missing or unknown palette.
    /// </summary>
    [Theory]
    [InlineData("clock/face/7")]
    [InlineData("clock/arm/1")]
    [InlineData("clock/face/-1")]
    [InlineData("puzzle/2/4/placed")]
    [InlineData("puzzle/2/1/odd")]
    [InlineData("puzzle/x/whole")]
    [InlineData("cut/black")]
    [InlineData("fx/sparkle")]
    [InlineData("fx/sparkle/nowhere")]
    public void NamesOutsideTheShellsSetAreNotPainted(string name) => Assert.Null(art.TryPaint(name));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APlacedPieceIsItsQuarterOfTheWholePicture(int piece)
    {
        var whole = art.Paint(ShellSprites.Picture(4, 1f, 1f).Name);
        var part = art.Paint(ShellSprites.Piece(4, piece, "placed").Name);
        Assert.Equal((whole.Width / 2, whole.Height / 2), (part.Width, part.Height));

        // Pieces run left to right, then down: piece 3 of a 200 by 100 picture starts at (100,
        // 50).
        var (left, top) = (piece % 2 * part.Width, piece / 2 * part.Height);
        foreach (var (x, y) in new[] { (part.Width / 2, part.Height / 2), (part.Width / 4, part.Height * 3 / 4), (part.Width * 3 / 4, part.Height / 5) })
        {
            for (var channel = 0; channel < 4; channel++)
            {
                var a = part.Rgba[(((y * part.Width) + x) * 4) + channel];
                var b = whole.Rgba[((((top + y) * whole.Width) + left + x) * 4) + channel];
                // Bytes subtract as ints, so the difference may be negative; three steps either
                // way are allowed.
                Assert.InRange(a - b, -3, 3);
            }
        }
    }
}
