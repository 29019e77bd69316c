using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

/// <summary>A new ground tile's fade-in over <see cref="FadeTime"/>; once whole it removes itself, so a grown ground costs no frame.</summary>
public sealed class FogAffect : Behaviour
{
    public const float FadeTime = 0.5f;

    public SpriteRenderer? sr;

    /// <summary>Seconds of fade so far.</summary>
    public float time;

    protected override void Start() => sr = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (time >= FadeTime)
        {
            Destroy(this);
            return;
        }

        time += Time.DeltaTime;
        if (sr is not null)
        {
            sr.Color = sr.Color with { A = 2f * time };
        }
    }
}
