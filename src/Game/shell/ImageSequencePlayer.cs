using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>A frame sequence on the cutscene clock: frames spread over <see cref="startEndTime"/>, or a loop of <see cref="loopTime"/> seconds.</summary>
public sealed class ImageSequencePlayer : Behaviour
{
    public List<Sprite> sprites = [];

    public DirectorManager? manager;

    public SpriteRenderer? _renderer;

    /// <summary>Scene times of the first (X) and the last (Y) frame.</summary>
    public Vector2 startEndTime;

    public bool loop;

    public float loopTime;

    /// <summary>The frame shown at scene time <paramref name="sceneTime"/>.</summary>
    public int FrameAt(float sceneTime)
    {
        var n = sprites.Count;
        var d = sceneTime - startEndTime.X;
        var length = startEndTime.Y - startEndTime.X;
        var k = length > 0f ? (int)MathF.Floor(d / length * n) : n;
        if (loop)
        {
            // The remainder is kept non-negative, so the loop also runs before the start time.
            k = d > length ? n : loopTime > 0f ? (int)MathF.Floor((((d % loopTime) + loopTime) % loopTime) / loopTime * n) : 0;
        }

        return Math.Clamp(k, 0, Math.Max(0, n - 1));
    }

    protected override void Start() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (manager is null || _renderer is null || sprites.Count == 0)
        {
            return;
        }

        _renderer.Sprite = sprites[FrameAt(manager._time)];
    }
}
