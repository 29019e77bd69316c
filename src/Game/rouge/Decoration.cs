using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

/// <summary>
/// A decoration on one side of a road block, with a short mask animation when it appears: over
/// <see cref="AnimTime"/> the mask steps through its side's textures, ending on the last, then shows the first and
/// rests (it stops ticking until <see cref="ReSet"/>), so a board full of decorations costs no frame.
/// </summary>
public sealed class Decoration : Behaviour
{
    public const float AnimTime = 0.5f;

    /// <summary>0 the left side, any other value the right.</summary>
    public int dir;

    public SpriteRenderer? spriteRenderer;

    /// <summary>The template's material; each decoration masks a copy of its own, so one's animation leaves the others alone.</summary>
    public Material? material;

    /// <summary>Seconds of the mask animation so far.</summary>
    public float timeCount;

    public List<string> RandomAnimLeft = [];

    public List<string> RandomAnimRight = [];

    protected override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        material = material?.Clone();
        spriteRenderer?.Material = material;
        Mask(RandomAnimLeft, 0);
    }

    /// <summary>Plays the mask animation again.</summary>
    public void ReSet()
    {
        timeCount = 0f;
        Enabled = true;
    }

    protected override void Update()
    {
        var frames = dir != 0 ? RandomAnimRight : RandomAnimLeft;
        Mask(frames, 0);
        if (timeCount < AnimTime && frames.Count > 0)
        {
            timeCount += Time.DeltaTime;
            Mask(frames, Math.Min((int)MathF.Floor(timeCount * frames.Count * 2f), frames.Count - 1));
        }
        else
        {
            // The first texture shows from here on.
            Enabled = false;
        }
    }

    // A side without textures has nothing to show.
    private void Mask(List<string> frames, int frame) => material?.SetTexture(Material.MaskTexture, frames.Count > 0 ? frames[frame] : null);
}
