using System.Numerics;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>
/// The cutscene clock. Outside auto-play ranges the scene time runs on a buffer of stored time: a full buffer
/// plays at <see cref="playSpeed"/>, a low one slows in proportion, a negative one runs the scene backwards.
/// Each timeline is shown, at its own time, only within its range of the scene time.
/// </summary>
public sealed class DirectorManager : Behaviour
{
    public List<DirectorInfo> directorInfos = [];

    public List<AutoPlayRange> autoPlayRanges = [];

    public float playSpeed;

    /// <summary>Added to the buffer once a frame, not scaled by the frame time.</summary>
    public float timeStoreSpeed;

    public float maxStoredTime;

    public float slowDownTime;

    /// <summary>Least (X) and greatest (Y) scene time.</summary>
    public Vector2 timeClamp;

    public float _storedTime;

    /// <summary>The scene time.</summary>
    public float _time;

    protected override void Start() => _storedTime = 0f;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        var t = _time;
        if (LastRangeHolding(t) is { } range)
        {
            t += range.velocity * dt;
        }
        else
        {
            _storedTime += timeStoreSpeed;
            if (MathF.Abs(_storedTime) > maxStoredTime)
            {
                _storedTime = MathF.CopySign(maxStoredTime, _storedTime);
            }

            var step = playSpeed * dt;
            var use = dt;
            if (_storedTime < slowDownTime && slowDownTime != 0f)
            {
                var share = _storedTime / slowDownTime;
                step *= share;
                use *= share;
            }

            _storedTime -= use;
            t += step;
        }

        _time = Math.Clamp(t, timeClamp.X, Math.Max(timeClamp.X, timeClamp.Y));
        ShowDirectors();
    }

    private void ShowDirectors()
    {
        foreach (var info in directorInfos)
        {
            if (info.director is not { } director)
            {
                continue;
            }

            var inside = info.directorRange.X <= _time && _time < info.directorRange.Y;
            director.SceneObject.SetActive(inside);
            if (inside)
            {
                director.Time = _time - info.directorRange.X;
            }
        }
    }

    /// <summary>The last auto-play range strictly holding <paramref name="time"/>; a loop, as this runs every frame.</summary>
    private AutoPlayRange? LastRangeHolding(float time)
    {
        for (var i = autoPlayRanges.Count - 1; i >= 0; i--)
        {
            if (autoPlayRanges[i] is { } range && range.start < time && time < range.end)
            {
                return range;
            }
        }

        return null;
    }
}
