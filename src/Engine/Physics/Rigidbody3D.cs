using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Physics;

/// <summary>A kinematic body on a 3D collider; kept for scene data that adds one, it never moves the object.</summary>
public sealed class Rigidbody3D : Component
{
    public bool IsKinematic { get; set; } = true;

    public bool FreezeAll { get; set; } = true;
}
