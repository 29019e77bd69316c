using System.Diagnostics.CodeAnalysis;
using Roadfold.Engine.Serialization;

namespace Roadfold.Game.Board;

/// <summary>
/// The pair of files a level is stored in, named by the level's bare name: the board file "/" + name and the link
/// file "/1-" + name. Shared by everything that writes levels (the content tool, the level editor) and checked
/// against the loader, so a board is filed the same way wherever it comes from.
/// </summary>
public static class LevelFiles
{
    public const string LinkPrefix = "1-";

    public static string BoardFile(string path) => "/" + path;

    public static string LinkFile(string path) => "/" + LinkPrefix + path;

    /// <summary>Sockets and locked blocks carry a link group and go to the link file.</summary>
    public static bool GoesToLinkFile(int type) => BlockType.IsSocket(type) || type is >= BlockType.FirstLocked and <= BlockType.LastLocked;

    /// <summary>Pieces are the bag's, not the board's: they are never saved.</summary>
    public static bool IsSaved(int type) => !BlockType.IsPiece(type);

    /// <summary>
    /// Files blocks by their type and stores their final type; ladders go after every block, so that the block a
    /// ladder stands on exists when a reader makes the ladder. Otherwise the order is kept.
    /// </summary>
    public static LevelLists Compose(NodeCoordinate start, NodeCoordinate end, IEnumerable<LevelRecord> blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        var saved = blocks.Where(b => IsSaved(b.Type)).ToList();
        List<Int3> board = [start.ToInt3(), end.ToInt3()];
        List<Float4> links = [];
        foreach (var block in saved.Where(b => !BlockType.IsLadder(b.Type)).Concat(saved.Where(b => BlockType.IsLadder(b.Type))))
        {
            if (GoesToLinkFile(block.Type))
            {
                links.Add(new Float4(block.Layer, block.Index, block.FinalType, block.LinkType));
            }
            else
            {
                board.Add(new Int3(block.Layer, block.Index, block.FinalType));
            }
        }

        return new LevelLists(board, links);
    }

    /// <summary>The lists of a board as it stands: its blocks in the board's own order, then its ladders.</summary>
    public static LevelLists Compose(GraphManager board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var blocks = board.blocks.Values.Select(b => new LevelRecord(b.layer, b.index, b.type, b.finalType, LinkTypeOf(b)));
        var ladders = board.ladders.Select(l => LevelRecord.Of(l.layer, l.index, l.type));
        return Compose(board.start, board.end, blocks.Concat(ladders));
    }

    public static (byte[] Board, byte[] Links) Encode(LevelLists lists)
    {
        ArgumentNullException.ThrowIfNull(lists);
        return (BinaryListSerializer.Write(lists.Board), BinaryListSerializer.Write(lists.Links));
    }

    /// <summary>Both files read back; false, with the reason, when either does not deserialize or the board file lacks its start and end.</summary>
    public static bool TryDecode(byte[] board, byte[] links, [NotNullWhen(true)] out LevelLists? lists, out string error)
    {
        lists = null;
        if (!BinaryListSerializer.TryReadInt3List(board, out var entries, out error))
        {
            error = $"the board file is damaged: {error}";
            return false;
        }

        if (entries.Count < 2)
        {
            error = $"the board file holds {entries.Count} entries; it needs the start and the end first";
            return false;
        }

        if (!BinaryListSerializer.TryReadFloat4List(links, out var records, out error))
        {
            error = $"the link file is damaged: {error}";
            return false;
        }

        lists = new LevelLists(entries, records);
        return true;
    }

    private static int LinkTypeOf(BasicBlock block) => block switch
    {
        CityBlock socket => socket.linkType,
        LockedImaginedBlock locked => locked.linkType,
        _ => 0,
    };
}
