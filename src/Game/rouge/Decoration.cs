using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

/// <summary>
/// A decoration on one side of a road block, with a short mask animation when it appears: over
/// <see cref="AnimTime"/> the mask steps through its side's textures, ending on the last, then shows the first.
/// </summary>
public sealed class Decoration : Behaviour
{
    public const float AnimTime = 0.5f;

    /// <summary>0 the left side, any other value the right.</summary>
    public int dir;

    public SpriteRenderer? spriteRenderer;

    public Material? material;

    /// <summary>Seconds of the mask animation so far.</summary>
    public float timeCount;

    public List<string> RandomAnimLeft = [];

    public List<string> RandomAnimRight = [];

    /// <summary>The picture of the block it hangs on, whose draw order it follows; none on the template.</summary>
    public SpriteRenderer? block;

    protected override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        spriteRenderer?.Material = material;

        Mask(RandomAnimLeft, 0);
    }

    /// <summary>Plays the mask animation again.</summary>
    public void ReSet() => timeCount = 0f;

    protected override void Update()
    {
        if (block is not null && spriteRenderer is not null)
        {
            spriteRenderer.SortingOrder = block.SortingOrder;
        }

        var frames = dir != 0 ? RandomAnimRight : RandomAnimLeft;
        Mask(frames, 0);
        if (timeCount < AnimTime && frames.Count > 0)
        {
            timeCount += Time.DeltaTime;
            Mask(frames, Math.Min((int)MathF.Floor(timeCount * frames.Count * 2f), frames.Count - 1));
        }
    }

    // A side without textures has nothing to show.
    private void Mask(List<string> frames, int frame) => material?.SetTexture(Material.MaskTexture, frames.Count > 0 ? frames[frame] : null);
}
