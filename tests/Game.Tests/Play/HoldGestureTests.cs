/*
 * Checks the hold gesture, in which a finger resting on the figure builds up the manager's
 * playerTime and fills a ring, driven by single-finger frames through PlayBoard. Begin comes
 * first, to put the figure on a block and open play.
 */
using System.Numerics;
using Roadfold.Engine.Input;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Tests.Play;

public sealed class HoldGestureTests : IDisposable
{
    private readonly PlayBoard play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// A little above the figure's position, so that the touch lands on its body.
    /// </summary>
    private Vector3 OnFigure => play.Figure.Transform.Position + new Vector3(0f, 0.2f, 0f);

    [Fact]
    public void A_finger_held_still_on_the_figure_fills_the_ring_and_lifting_it_resets_both()
    {
        play.Begin(play.Row(1)[0]);
        play.Touch(OnFigure, TouchPhase.Began);

        for (var frame = 0; frame < 30; frame++)
        {
            play.Touch(OnFigure, TouchPhase.Stationary);
        }

        // 30 still frames at 1/60 second make 0.5. The Began frame adds nothing, as 31 would give
        // 0.517. Half a fill shows ring sprite 10.
        Assert.Equal(0.5f, play.Manager.playerTime, 3);
        Assert.True(play.Figure.circle!.ActiveSelf);
        Assert.Equal("figure/HoldRing/10", play.Figure.circle.GetComponent<SpriteSequencePlay>()!.target!.Sprite!.Name);

        play.Touch(OnFigure, TouchPhase.Ended);
        Assert.Equal(0f, play.Manager.playerTime);
        Assert.False(play.Figure.circle.ActiveSelf);
    }

    [Theory]
    [InlineData(TouchPhase.Moved, 0f)]
    [InlineData(TouchPhase.Stationary, 1f)] // beside the figure
    public void Only_a_still_finger_on_the_figure_counts(TouchPhase phase, float offsetX)
    {
        play.Begin(play.Row(1)[0]);

        for (var frame = 0; frame < 10; frame++)
        {
            // The Moved row is on the figure but not still; the other is still but one unit aside.
            // Either failing alone keeps the time at zero.
            play.Touch(OnFigure + new Vector3(offsetX, 0f, 0f), phase);
        }

        Assert.Equal(0f, play.Manager.playerTime);
        Assert.False(play.Figure.circle!.ActiveSelf);
    }

    [Fact]
    public void A_full_ring_is_hidden_at_once()
    {
        play.Begin(play.Row(1)[0]);

        // A fill above 1 stops at the last sprite, 20, instead of running past it.
        play.Figure.SetCircle(1.5f);

        Assert.False(play.Figure.circle!.ActiveSelf);
        Assert.Equal("figure/HoldRing/20", play.Figure.circle.GetComponent<SpriteSequencePlay>()!.target!.Sprite!.Name);
    }
}
