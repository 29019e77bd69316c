using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Physics;

/// <summary>Marks an object whose 2D colliders report trigger contacts. Bodies here never move by themselves.</summary>
public sealed class Rigidbody2D : Component
{
    public bool IsKinematic { get; set; } = true;

    public bool FreezeAll { get; set; } = true;
}
