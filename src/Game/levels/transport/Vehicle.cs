using System.Numerics;
using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels.Transport;

/// <summary>
/// A tram or an elevator cabin: a body the level moves by world position and three flip-books drawn with it,
/// the closing one (which shows the running one when it ends), the running one (standing closed or running) and
/// the opening one (which ends on an empty frame and stops). The vehicle runs only while the flip-book the ride
/// names is shown.
/// </summary>
public sealed class Vehicle
{
    private readonly bool opensOnFirstFrame;

    /// <param name="opensOnFirstFrame">Opening shows its first frame at once, rather than on its next update.</param>
    public Vehicle(SceneObject body, SpriteSequencePlay closing, SpriteSequencePlay running, SpriteSequencePlay opening, bool opensOnFirstFrame = true)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(closing);
        ArgumentNullException.ThrowIfNull(running);
        ArgumentNullException.ThrowIfNull(opening);
        (Body, Closing, Running, Opening, this.opensOnFirstFrame) = (body, closing, running, opening, opensOnFirstFrame);
    }

    public SceneObject Body { get; }

    public SpriteSequencePlay Closing { get; }

    public SpriteSequencePlay Running { get; }

    public SpriteSequencePlay Opening { get; }

    public bool ClosingShown => Closing.SceneObject.ActiveSelf;

    public bool RunningShown => Running.SceneObject.ActiveSelf;

    public bool AllHidden => !ClosingShown && !RunningShown && !Opening.SceneObject.ActiveSelf;

    /// <summary>The opening flip-book is shown, stopped, and shows no picture: the doors stand open.</summary>
    public bool OpeningFinished => Opening.SceneObject.ActiveSelf && !Opening.playing && Opening.target?.Sprite is null;

    public Vector3 Position => Body.Transform.Position;

    /// <summary>Starts the closing flip-book.</summary>
    public void Close() => Start(Closing);

    /// <summary>Hides the closing and running flip-books and starts the opening one.</summary>
    public void Open()
    {
        Closing.SceneObject.SetActive(false);
        Running.SceneObject.SetActive(false);
        Start(Opening);
        if (opensOnFirstFrame)
        {
            Opening.setSprite(0f);
        }
    }

    public void HideOpening() => Opening.SceneObject.SetActive(false);

    /// <summary>The sorting order of all three flip-books.</summary>
    public void SetOrder(int order)
    {
        Closing.SceneObject.SetOrder(order);
        Running.SceneObject.SetOrder(order);
        Opening.SceneObject.SetOrder(order);
    }

    public float DistanceTo(Vector3 target) => Vector3.Distance(Position, target);

    /// <summary>The body moves by <paramref name="share"/> of its offset to <paramref name="target"/>, in all three components.</summary>
    public void StepToward(Vector3 target, float share) => Body.Transform.Position = Position + ((target - Position) * share);

    /// <summary>
    /// To start a flip-book is to show it and set it playing; its clock and clip start over, as a flip-book that
    /// was hidden when it last stopped has had no frame to rewind itself in.
    /// </summary>
    private static void Start(SpriteSequencePlay book)
    {
        book.SceneObject.SetActive(true);
        book._time = PassClockBehaviour.RestTime;
        book.isAudioPlay = false;
        book.playing = true;
    }
}
