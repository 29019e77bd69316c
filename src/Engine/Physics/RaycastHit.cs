/*
 * Holds one ray hit and reads the object and tag through its collider on access.
 */
using System.Numerics;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Physics;

public readonly record struct RaycastHit(Vector3 Point, float Distance, BoxCollider3D Collider)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public string Tag => Collider.SceneObject.Tag;
}
