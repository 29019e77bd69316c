using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>A guide window that dims from alpha 1 to 0.8 over its first second and then holds there.</summary>
public sealed class GuideWindow : Behaviour
{
    public float timeCount;

    public SpriteRenderer? SpriteRenderer;

    protected override void Start() => SpriteRenderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        // Past 1 the count steps back and forth around 1, within one frame's step of alpha 0.8.
        timeCount += timeCount < 1f ? Time.DeltaTime : -Time.DeltaTime;
        if (SpriteRenderer is not null)
        {
            SpriteRenderer.Color = Color.White.WithAlpha(1f - (0.2f * timeCount));
        }
    }
}
