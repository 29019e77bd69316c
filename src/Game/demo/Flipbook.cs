using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Demo;

/// <summary>Animates a sprite renderer by swapping its sprite's name through <see cref="Frames"/> at a fixed rate of game time.</summary>
public sealed class Flipbook : Behaviour
{
    public string[] Frames = [];

    private Sprite?[] frameSprites = [];

    public float FramesPerSecond = 8f;

    public bool Playing = true;

    private SpriteRenderer? target;
    private float startTime;

    public int CurrentFrame { get; private set; }

    public void Play()
    {
        Playing = true;
        startTime = Time.Time;
    }

    protected override void Awake() => target = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (!Playing || Frames.Length == 0 || target?.Sprite is not { } sprite)
        {
            return;
        }

        CurrentFrame = (int)((Time.Time - startTime) * FramesPerSecond) % Frames.Length;
        if (sprite.Name != Frames[CurrentFrame])
        {
            // Each frame's sprite is made once, so a running flip-book allocates nothing.
            if (frameSprites.Length != Frames.Length)
            {
                frameSprites = new Sprite?[Frames.Length];
            }

            target.Sprite = frameSprites[CurrentFrame] is { } made && made.Size == sprite.Size && made.Pivot == sprite.Pivot && made.Name == Frames[CurrentFrame]
                ? made
                : frameSprites[CurrentFrame] = sprite with { Name = Frames[CurrentFrame] };
        }
    }
}
