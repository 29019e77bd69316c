using Raylib_cs;

namespace Roadfold.Desktop.Rendering;

/// <summary>
/// The frame's draw order as depth, so that solid picture cores can turn away what lies under them. Before a
/// camera's renderers are coloured, the cores are laid into the depth buffer alone; colouring then tests against
/// them. Each renderer's depth is its place in the draw order (later is nearer), counted across a frame's cameras,
/// so one camera's cores never hide a later camera's pictures; raylib's 2D projection puts eye depth -1 on the far
/// plane and 0 on the near one. Target clears reset the buffer (raylib clears depth with the colour).
/// </summary>
internal sealed class DepthOrder
{
    private const float Step = 1f / 65536f;

    // Past this many renderers in a frame, later ones share the nearest depth: they still draw, only unspared.
    private const int Nearest = 65534;

    private int first;

    /// <summary>Whether this camera's renderers are tested against laid cores.</summary>
    public bool Testing { get; private set; }

    /// <summary>A fresh target: depth counts from the far plane again.</summary>
    public void Restart() => first = 0;

    /// <summary>The depth of the current camera's renderer <paramref name="index"/>.</summary>
    public float Of(int index) => -1f + ((Math.Min(first + index, Nearest) + 1) * Step);

    /// <summary>Starts laying cores: depth only, no colour.</summary>
    public void BeginCores()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(false, false, false, false);
        Testing = true;
    }

    /// <summary>The cores are laid: colour again, tested against them, leaving depth as it is.</summary>
    public void EndCores()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthMask();
    }

    /// <summary>Text goes through raylib's own depth, so it is drawn untested (it is drawn in order all the same).</summary>
    public void Pause()
    {
        if (Testing)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
        }
    }

    public void Resume()
    {
        if (Testing)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
        }
    }

    /// <summary>The camera's <paramref name="count"/> renderers are drawn: the next camera's come after them.</summary>
    public void EndCamera(int count)
    {
        if (Testing)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();

            // The next clear must reach the depth buffer too.
            Rlgl.EnableDepthMask();
            Testing = false;
        }

        first += count;
    }
}
