using System.Numerics;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>Turns its object once by <see cref="rotation"/> degrees about the world axis <see cref="axis"/> each time <see cref="run"/> is set.</summary>
public sealed class AccurateRotate : Behaviour
{
    public Vector3 axis;

    /// <summary>Degrees.</summary>
    public float rotation;

    /// <summary>Rotate once; cleared when done.</summary>
    public bool run;

    protected override void Update()
    {
        if (!run)
        {
            return;
        }

        run = false;
        var turn = Quaternion.CreateFromAxisAngle(VectorMath.Unit(axis), rotation * MathF.PI / 180f);
        Transform.EulerAngles = Transform.QuaternionToEuler(Quaternion.Concatenate(Transform.Rotation, turn));
    }
}
