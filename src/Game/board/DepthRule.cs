using System.Numerics;

namespace Roadfold.Game.Board;

/// <summary>
/// The grid's draw depth with its step lengths worked out once, for passes over many blocks. The operations are
/// those of <see cref="MapGrid.GetPos3"/>, in the same order, so both give the same single-precision value.
/// </summary>
internal readonly struct DepthRule(Vector2 rightDown, Vector2 rightUp)
{
    private readonly float rightDownLength = rightDown.Length();
    private readonly float rightUpLength = rightUp.Length();

    public float Of(Vector2 world) =>
        -0.1f * ((Vector2.Dot(world, rightDown) / rightDownLength) - (Vector2.Dot(world, rightUp) / rightUpLength));
}
