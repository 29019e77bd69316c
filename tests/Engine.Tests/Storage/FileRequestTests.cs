/*
 * Checks file requests against a headless game. Request takes a slash-led name looked up under the
 * read-only folder, and the result arrives through a later Step, not at the call. A missing file
 * or a path that climbs out with ".." ends as a finished request with null bytes and an error
 * text.
 */
namespace Roadfold.Engine.Tests.Storage;

public sealed class FileRequestTests : IDisposable
{
    private readonly TestRuntime game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_request_completes_on_a_later_frame_with_the_bytes()
    {
        File.WriteAllBytes(Path.Combine(game.ReadOnly, "level1-1"), [1, 2, 3]);
        game.Load("S", _ => { });
        var request = game.Runtime.Files.Request("/level1-1", game.Runtime.Time.FrameCount);
        // The file is already on disk here, so only the frame rule can keep the request
        // unfinished.
        Assert.False(request.IsDone);
        game.Step();
        Assert.Equal((true, null), (request.IsDone, request.Error));
        Assert.Equal(new byte[] { 1, 2, 3 }, request.Bytes);
    }

    [Theory]
    [InlineData("/missing")]
    [InlineData("/../../etc/passwd")]
    public void A_missing_or_escaping_file_completes_with_an_error(string name)
    {
        game.Load("S", _ => { });
        var request = game.Runtime.Files.Request(name, game.Runtime.Time.FrameCount);
        game.Step();
        Assert.True(request.IsDone);
        Assert.Null(request.Bytes);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }
}
