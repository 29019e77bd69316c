using System.Numerics;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

#pragma warning disable IDE1006 // The class keeps the name the level scripts and scene data know it by.

/// <summary>Bobs its object 0.0125 units up and down around <see cref="accuratePos"/>, one period every 2π seconds of game time.</summary>
public sealed class boatFloat : Behaviour
#pragma warning restore IDE1006
{
    public const float Amplitude = 0.0125f;

    /// <summary>The rest position; level scripts move it while a boat travels and the bobbing follows.</summary>
    public Vector3 accuratePos;

    protected override void Start() => accuratePos = Transform.Position;

    protected override void Update() => Transform.Position = accuratePos + (Vector3.UnitY * Amplitude * MathF.Sin(Time.Time));
}
