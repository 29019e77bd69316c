using Roadfold.Art.Painters;
using Roadfold.Art.Painters.Blocks;
using Roadfold.Art.Painters.Rouge;
using Roadfold.Art.Painters.Shell;
using Roadfold.Art.Painters.Tutorial;
using Roadfold.Engine.Diagnostics;
using Roadfold.Engine.Serialization;
using Roadfold.Engine.Storage;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Art;

/// <summary>
/// Resolves a sprite name to its painted picture: the painter registered for the longest matching name prefix
/// paints it at about <see cref="PixelsPerUnit"/> pixels per world unit (two to three times the on-screen size,
/// so the camera can ease in). A name nobody paints gets a magenta placeholder, and one error in the log.
/// Painting is slow; the caller caches the result (the desktop keeps one texture per name).
/// </summary>
public sealed class ArtLibrary
{
    public const float PixelsPerUnit = 250f;

    private readonly List<(string Prefix, ISpritePainter Painter)> painters = [];
    private readonly HashSet<string> reportedMissing = [];
    private readonly DebugLog? log;

    /// <param name="log">Where a name nobody paints is reported; the console when null.</param>
    /// <param name="dataFolder">The read-only data folder, whose road tables shape the endless mode's blocks; next to the executable when null.</param>
    public ArtLibrary(DebugLog? log = null, string? dataFolder = null)
    {
        this.log = log;
        var folder = dataFolder ?? DataFolders.DefaultReadOnly;
        Register(RougeArt.Prefix, new RougePainter(() => RougeRoadRows(folder)));
        Register(RougeSprites.DecorationPrefix, new DecorationPainter());
        Register("block/", new BlockPainter());
        Register("block/", new BoardBlockPainter());
        Register("doorMask/", new DoorLeafPainter());
        Register("lamp/", new LampPainter());
        Register(FigureClips.Prefix, new FigurePainter());
        Register(SpriteNames.Ring, new RingPainter());
        Register(SpriteNames.SparklePrefix, new SparklePainter());
        Register("bg/", new BackgroundPainter());
        Register(CollectionSprites.CollectiblePrefix, new CollectiblePainter());
        Register(CollectionSprites.BookPrefix, new CollectionBookPainter());
        Register("ui/", new UiPainter());
        Register("clock/", new ClockPainter());
        Register("puzzle/", new PicturePainter());
        Register("cut/", new CutscenePainter());
        Register(BagSprites.Prefix, new SatchelPainter());
        Register(BagSprites.Prefix, new BagMenuPainter());
        Register(BagSprites.Prefix, new PieceLightPainter());
        Register(CursorClips.Prefix, new CursorPainter());
        Register(MapClickFactory.MaskName, new ClickMaskPainter());
        Register(TutorialSprites.Prefix, new TutorialPainter());
        Register(EditorSprites.Prefix, new EditorPainter());
        Register(Game.Levels.Chapter4.DesertSprites.Prefix, new Painters.Desert.DesertPainter());
        Register(Game.Levels.Chapter3.ForestSprites.Prefix, new Painters.Forest.ForestPainter());
        Register(Game.Levels.Chapter5.FoundrySprites.Prefix, new Painters.Foundry.FoundryPainter());
        Register(Game.Levels.Chapter7.LagoonSprites.Prefix, new Painters.Lagoon.LagoonPainter());
        Register(Game.Levels.Chapter6.CitySprites.Prefix, new Painters.City.CityPainter());
    }

    public void Register(string prefix, ISpritePainter painter)
    {
        painters.Add((prefix, painter));
        painters.Sort((a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
    }

    /// <summary>The picture of <paramref name="name"/>, or the placeholder when no painter knows it.</summary>
    public PaintedImage Paint(string name) => TryPaint(name) ?? Missing(name);

    /// <summary>The picture of <paramref name="name"/> kept only where <paramref name="mask"/> is opaque (the mask is stretched to fit).</summary>
    public PaintedImage PaintMasked(string name, string mask) => MaskedImage.Apply(Paint(name), Paint(mask));

    /// <summary>The picture of <paramref name="name"/>, or null when no painter knows it (nothing is logged).</summary>
    public PaintedImage? TryPaint(string name)
    {
        foreach (var (prefix, painter) in painters)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal) && painter.Paint(name[prefix.Length..]) is { } image)
            {
                return image;
            }
        }

        return null;
    }

    /// <summary>The endless mode's default road table, or null when it cannot be read (blocks are then painted plain).</summary>
    private static List<Int2[]>? RougeRoadRows(string folder)
    {
        try
        {
            var bytes = File.ReadAllBytes(DataFolders.Resolve(folder, RougeBlockManager.DefaultRoadFile));
            return BinaryListSerializer.TryReadInt2ArrayList(bytes, out var rows, out _) ? rows : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>A magenta and black checker, impossible to miss on a board.</summary>
    public static PaintedImage Placeholder()
    {
        const int size = 32;
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var magenta = ((x / 8) + (y / 8)) % 2 == 0;
                var at = ((y * size) + x) * 4;
                rgba[at] = magenta ? (byte)255 : (byte)0;
                rgba[at + 1] = 0;
                rgba[at + 2] = magenta ? (byte)255 : (byte)0;
                rgba[at + 3] = 255;
            }
        }

        return new PaintedImage(size, size, rgba);
    }

    private PaintedImage Missing(string name)
    {
        // Pictures may be painted side by side (the window paints a scene's first frame on every core).
        lock (reportedMissing)
        {
            ReportMissing(name);
        }

        return Placeholder();
    }

    private void ReportMissing(string name)
    {
        if (reportedMissing.Add(name))
        {
            var text = $"No painter for sprite '{name}'; drawing a placeholder.";
            if (log is null)
            {
                Console.Error.WriteLine($"[error] {text}");
            }
            else
            {
                log.Error(text);
            }
        }
    }
}
